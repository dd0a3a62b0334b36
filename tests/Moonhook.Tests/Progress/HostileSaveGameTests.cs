/*
 * Starts the game from save files written by hand into a temporary folder, lets it play or idle,
 * then checks its state, its log and the files it writes back. Save puts JSON members into the
 * Base64 form of the save files, and it must run before the host is built, because the game loads
 * at its start. The three tests cover balances at their limits, clocks at the ends of the
 * calendar, and timers written when the app is left.
 */
using System.Text;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

/// <summary>Whole fishing games from hostile saves: no negative or wrapped balance, nothing lost without a word.</summary>
[Collection("scene")]
public sealed class HostileSaveGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives each case its own
    /// folder and no save leaks into the next.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileSaveGameTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that can't be deleted must not fail a test whose checks have passed, so an
        // IOException is dropped; other exceptions still surface.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Takes the members without their outer braces, so callers can join fragments with commas.
    /// </summary>
    private void Save(string file, string members) =>
        File.WriteAllText(Path.Combine(folder, file), Convert.ToBase64String(Encoding.UTF8.GetBytes("{ " + members + " }")));

    /// <summary>
    /// The first row has room for 2147483647 - 2147483637 = 10 coins, so 35 of the 45 caught are
    /// reported; the second has room for none. The other rows must reach 5 + 45 = 50 in spite of
    /// the bad tank, myGet or exp beside the balance.
    /// </summary>
    public static TheoryData<string, string, int, string?> Games => new()
    {
        // saved members of playerData.json and playerData2.json, coins caught → starCoin after, log line
        { "\"starCoin\": 2147483637", "", int.MaxValue, "starCoin is full: 35 of 45 could not be credited" },
        { "\"starCoin\": 2147483647", "", int.MaxValue, "starCoin is full: 45 of 45 could not be credited" },
        { "\"starCoin\": 5, \"tank\": -100", "", 50, "tank -100 is outside" },
        { "\"starCoin\": 5", "\"myGet\": \"Infinity\"", 50, "myGet Infinity is not a finite number" },
        { "\"starCoin\": 5", "\"myGet\": \"NaN\", \"exp\": \"NaN\"", 50, "exp NaN is not a finite number" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_seeded_fishing_game_from_a_hostile_save_credits_without_wrapping(string data, string data2, int coinsAfter, string? line)
    {
        // Tutorial state and language come from the save here, which is why the fixture gets null
        // for both.
        Save(PlayerData.FileName, "\"Tutorial\": true, \"firstConnet\": true, \"selectLang\": \"EN\", " + data);
        // Rows with an empty data2 start without a second file.
        if (data2 != "") Save(PlayerData2.FileName, data2);
        using var f = new GameFixture(tutorialDone: null, lang: null, dataFolder: folder, seed: 3);
        var gm = f.Gm;
        f.ToMainScreen();
        // Read after loading and before the game, so the later comparison sees just the levels
        // gained by play; a bad exp must not bring one.
        int level0 = gm.level;

        // The 45 is the catch that the sums and log lines in Games are worked out for.
        f.PlayFishingGame(45);
        f.Seconds(1f);

        Assert.Equal(coinsAfter, gm.starCoin);
        Assert.InRange(gm.tank, 1, int.MaxValue);
        Assert.True(float.IsFinite(gm.exp) && gm.exp >= 0, $"exp {gm.exp}");
        Assert.Equal(level0, gm.level); // no free level-ups
        Assert.All(gm.CScurCnt, c => Assert.True(c >= 0));
        if (line != null) Assert.Contains(f.Host.Log.Lines, l => l.Contains(line));
        // The repaired values reach the file at the first main-screen frame.
        Assert.Contains($"\"starCoin\": {coinsAfter}", Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(Path.Combine(folder, PlayerData.FileName)))));
    }

    /// <summary>
    /// At these ends, adding a span to the late time or taking one from the early time leaves the
    /// range of DateTime, which throws.
    /// </summary>
    public static TheoryData<DateTime> ClockEnds => [new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Local), new DateTime(9999, 12, 31, 23, 59, 59, DateTimeKind.Local)];

    /// <summary>A system clock anywhere DateTime reaches, against a save written in 2026: the game runs and saves.</summary>
    [Theory]
    [MemberData(nameof(ClockEnds))]
    public void The_game_runs_and_saves_at_either_end_of_the_calendar(DateTime now)
    {
        // The saved times lie after the early clock and before the late one, so the time since the
        // last visit is negative in one case and thousands of years in the other.
        Save(PlayerData.FileName, "\"Tutorial\": true, \"firstConnet\": true, \"selectLang\": \"EN\", " +
            "\"lastConTime\": \"2026-12-22 10:00:00\", \"lastConTime2\": \"2026-12-22 10:00:00\", \"lastConTime4\": \"2026-12-22 10:00:00\"");
        Save(FreeReward.FileName, "\"lastConTime6\": \"2026-12-22 10:00:00\", \"FreeRewardOn\": [true, true, false, false]");
        using var host = new Moonhook.Game.Hosting.HeadlessHost(seed: 3, dataFolder: folder, clock: now, startScene: "InGame");
        var gm = Moonhook.Game.Shell.Gamemanager.instance;

        host.RunUntil(() => gm.gameSts == Moonhook.Game.Shell.GameStates.MainScreen, 400, "main screen");
        host.Run(120);

        Assert.True(File.Exists(Path.Combine(folder, FreeReward.FileName)));
        Assert.All(gm.FreeRewardTime, t => Assert.True(float.IsFinite(t), $"timer {t}"));
        // The log is searched too, so an exception that was caught and only logged still fails the
        // test.
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("exception"));
    }

    /// <summary>Running timers are written at most once a minute, and at once when the player leaves.</summary>
    [Fact]
    public void Leaving_the_app_writes_the_running_timers_at_once()
    {
        Save(PlayerData.FileName, "\"Tutorial\": true, \"firstConnet\": true, \"selectLang\": \"EN\"");
        // All four timers are on and start at 3000, far more than the ten seconds played, so none
        // runs out during the test.
        Save(FreeReward.FileName, "\"FreeRewardOn\": [true, true, true, true], \"FreeRewardTime\": [3000, 3000, 3000, 3000]");
        using var f = new GameFixture(tutorialDone: null, lang: null, dataFolder: folder, seed: 3);
        f.ToMainScreen();
        string path = Path.Combine(folder, FreeReward.FileName);
        string Json() => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(path)));
        // Taken once the main screen is reached, after the writes of the start, as the state that
        // ten seconds of play must leave alone.
        string first = Json();
        f.Seconds(10f);
        Assert.Equal(first, Json()); // ten seconds of running timers: not written

        f.Gm.OnApplicationPause(true);

        string left = Json();
        Assert.NotEqual(first, left);
        Assert.Contains($"\"lastConTime6\": \"{TimeText.Format(f.Host.Clock.Now)}\"", left);
        float timer = System.Text.Json.JsonDocument.Parse(left).RootElement.GetProperty("FreeRewardTime")[0].GetSingle();
        // The tolerance of 0.01 allows for rounding in the text but is far below the ten seconds
        // played, so a timer value from before the wait would fail.
        Assert.InRange(timer, f.Gm.FreeRewardTime[0] - 0.01f, f.Gm.FreeRewardTime[0] + 0.01f);
    }
}
