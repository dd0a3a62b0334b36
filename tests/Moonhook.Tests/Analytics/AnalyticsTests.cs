/*
 * Checks how AnalyticsManager runs a service's dependency check and passes events on, using
 * RecordingAnalytics in most tests and files on disk in the last two. A test that needs a manager
 * opens a TestScene, adds the manager through NewManager, logs events and then reads the recorded
 * events, the log lines or the written file. The check ends asynchronously, so a test must await
 * manager.dependencyCheck before it looks at the app or at the check's log line.
 */
using System.Text.Json;
using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Tests.Audio;

namespace Moonhook.Tests.Analytics;

/// <summary>
/// xUnit joins a class to this definition by the name string, so both attributes use the constant.
/// DisableParallelization also keeps the collection from running beside other collections.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AnalyticsSceneCollection
{
    // The facade's instance is static, so scenes holding one must not run side by side.
    public const string Name = "Analytics scene";
}

[Collection(AnalyticsSceneCollection.Name)]
public class AnalyticsTests
{
    /// <summary>
    /// The service is set before the component joins the scene, so the manager has it from its
    /// first frame. With null the manager finds its own way to log, which the JSON lines test
    /// follows to a file in the scene's data folder.
    /// </summary>
    private static AnalyticsManager NewManager(TestScene t, IAnalyticsService? service)
    {
        var manager = t.Scene.CreateObject(nameof(AnalyticsManager)).AddComponent(new AnalyticsManager { service = service });
        // One frame lets the manager start its check; callers dereference dependencyCheck straight
        // after this.
        t.Step();
        return manager;
    }

    /// <summary>
    /// Entries 35, 36 and 37 share one event name, while 0, 1, 3 and 19 have their own. The null
    /// cases sit beside those entries and outside the list at -1 and 40, so a shifted index fails.
    /// </summary>
    [Theory]
    [InlineData(0, "ads_reward_0")]
    [InlineData(1, "ads_reward_1")]
    [InlineData(2, null)]
    [InlineData(3, "ads_reward_3")]
    [InlineData(4, null)]
    [InlineData(18, null)]
    [InlineData(19, "ads_reward_19")]
    [InlineData(20, null)]
    [InlineData(33, null)]
    [InlineData(34, null)]
    [InlineData(35, "ads_reward_35")]
    [InlineData(36, "ads_reward_35")]
    [InlineData(37, "ads_reward_35")]
    [InlineData(38, null)]
    [InlineData(39, null)]
    [InlineData(-1, null)]
    [InlineData(40, null)]
    public void Reward_entries_log_their_event(int entry, string? expected)
    {
        Assert.Equal(expected, AnalyticsEvents.ForRewardEntry(entry));
    }

    [Theory]
    [InlineData(AnalyticsStatus.Missing, "Missing")]
    [InlineData(AnalyticsStatus.Disabled, "Disabled")]
    [InlineData(AnalyticsStatus.Failed, "Failed")]
    public async Task A_failed_check_is_logged_and_events_still_reach_the_service(AnalyticsStatus status, string shown)
    {
        using var t = new TestScene();
        // A null status leaves the check pending until the test ends it with CompleteCheck or
        // FailCheck.
        var service = new RecordingAnalytics(status: null);
        var manager = NewManager(t, service);

        // One event is logged while the check is pending and one after it has failed; both must
        // arrive, in that order.
        manager.LogEvent(AnalyticsEvents.StartFishing);
        service.CompleteCheck(status);
        // The time limit turns a check that never ends into a failed test instead of a hung run.
        await manager.dependencyCheck!.WaitAsync(TimeSpan.FromSeconds(10));
        manager.LogEvent(AnalyticsEvents.LevelUp, AnalyticsEvents.ParamLevel, 5);

        Assert.Null(manager.app);
        Assert.Contains(t.Log.Lines, l => l.Contains(" error ") && l.Contains($"analytics service's dependencies are not resolved: {shown}"));
        Assert.Equal([AnalyticsEvents.StartFishing, AnalyticsEvents.LevelUp], service.Events.Select(e => e.Name));
    }

    [Fact]
    public async Task A_check_that_throws_is_logged_with_its_reason()
    {
        using var t = new TestScene();
        var service = new RecordingAnalytics(status: null);
        var manager = NewManager(t, service);

        // The manager has to catch this exception itself: if it escaped into dependencyCheck, the
        // await below would rethrow it and fail the test.
        service.FailCheck(new InvalidOperationException("no store on this device"));
        await manager.dependencyCheck!.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Null(manager.app);
        Assert.Contains(t.Log.Lines, l => l.Contains("analytics service's dependencies are not resolved: no store on this device"));
    }

    [Fact]
    public async Task A_usable_service_hands_over_its_app_once_and_logs_no_error()
    {
        using var t = new TestScene();
        var service = new RecordingAnalytics(AnalyticsStatus.Available);
        var manager = NewManager(t, service);
        Assert.Same(manager, AnalyticsManager.instance);

        await manager.dependencyCheck!.WaitAsync(TimeSpan.FromSeconds(10));
        // More frames after the check give a repeated check the chance to show up in CheckCalls,
        // which must stay at 1.
        t.Step(3);

        Assert.Same(service.DefaultApp, manager.app);
        Assert.Equal(1, service.CheckCalls);
        Assert.DoesNotContain(t.Log.Lines, l => l.Contains(" error "));
    }

    [Fact]
    public void Every_overload_passes_its_arguments_unchanged()
    {
        using var t = new TestScene();
        var service = new RecordingAnalytics();
        var manager = NewManager(t, service);
        // One parameter of each kind, integer, floating point and text, goes through the overload
        // that takes an array.
        AnalyticsParameter[] several = [new("a", 1), new("b", 2.5), new("c", "x")];

        manager.LogEvent(AnalyticsEvents.UseSkill0);
        manager.LogEvent(AnalyticsEvents.QuestDay, AnalyticsEvents.ParamDayInput, 3);
        manager.LogEvent("ratio", "value", 0.1);
        manager.LogEvent("label", "text", "moon");
        manager.LogEvent("many", several);

        var events = service.Events;
        Assert.Equal(("use_skill_0", 0), (events[0].Name, events[0].Parameters.Length));
        // Assert.Single both demands exactly one parameter and returns it for the comparison.
        Assert.Equal(("Quest_Day", new AnalyticsParameter("day_input", 3)), (events[1].Name, Assert.Single(events[1].Parameters)));
        // The kind is checked as well, so that the int 3 is known to arrive as an integer and not
        // as a floating-point value.
        Assert.Equal(AnalyticsValueKind.Integer, events[1].Parameters[0].Kind);
        Assert.Equal(new AnalyticsParameter("value", 0.1), Assert.Single(events[2].Parameters));
        Assert.Equal(new AnalyticsParameter("text", "moon"), Assert.Single(events[3].Parameters));
        Assert.Equal(several, events[4].Parameters);
    }

    [Fact]
    public void Without_a_service_events_are_appended_as_json_lines_in_the_data_folder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-analytics-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Two sessions share the folder and log two events each. Appending gives 4 lines, with
            // level 5 in the first and level 6 in the third; a file started afresh each time would
            // hold only 2.
            for (int session = 0; session < 2; session++)
            {
                // The scene is disposed at the end of each pass, so the file is read only after
                // both sessions have closed.
                using var t = new TestScene(dataFolder: folder);
                var manager = NewManager(t, service: null);
                manager.LogEvent(AnalyticsEvents.LevelUp, AnalyticsEvents.ParamLevel, 5 + session);
                manager.LogEvent(AnalyticsEvents.ForRewardEntry(36)!);
            }
            // Disposing the scene must also clear the static instance, or the next scene would
            // meet an old manager.
            Assert.Null(AnalyticsManager.instance);

            var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalytics.FileName));
            Assert.Equal(4, lines.Length);
            using var first = JsonDocument.Parse(lines[0]);
            Assert.Equal("levelup", first.RootElement.GetProperty("event").GetString());
            Assert.Equal(5, first.RootElement.GetProperty("params").GetProperty("level").GetInt32());
            Assert.Equal("2026-12-22T10:00:00", first.RootElement.GetProperty("time").GetString());
            using var second = JsonDocument.Parse(lines[1]);
            Assert.Equal("ads_reward_35", second.RootElement.GetProperty("event").GetString());
            // An event without parameters leaves the property out rather than writing an empty
            // object.
            Assert.False(second.RootElement.TryGetProperty("params", out _));
            using var third = JsonDocument.Parse(lines[2]);
            Assert.Equal(6, third.RootElement.GetProperty("params").GetProperty("level").GetInt32());
        }
        finally
        {
            // A failed clean-up is ignored so that it cannot hide the result of the test itself.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task An_unwritable_data_folder_fails_the_check_and_drops_events_quietly()
    {
        using var t = new TestScene();
        string blocked = Path.Combine(t.DataFolder, "not-a-folder");
        // A file at the path where the folder belongs blocks writing whatever rights the user has.
        File.WriteAllText(blocked, "a file where the folder should be");
        using var service = new LocalAnalytics(blocked, new ManualClock(DateTime.Now), t.Log);
        var manager = NewManager(t, service);

        manager.LogEvent(AnalyticsEvents.StartFishing);
        await manager.dependencyCheck!.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Contains(t.Log.Lines, l => l.Contains("analytics service's dependencies are not resolved: Failed"));
        // The failed write may be logged only once, although both the check and an event ran into
        // it.
        Assert.Single(t.Log.Lines, l => l.Contains("analytics: cannot write"));
    }
}
