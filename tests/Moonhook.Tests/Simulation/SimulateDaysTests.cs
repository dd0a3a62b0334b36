using Moonhook.Desktop.Simulation;

namespace Moonhook.Tests.Simulation;

[Collection("scene")]
public sealed class SimulateDaysTests
{
    [Fact]
    public void A_daily_player_comes_back_each_day_and_grows_through_the_real_rules()
    {
        string dir = Path.Combine(Path.GetTempPath(), "moonhook-days-" + Guid.NewGuid().ToString("N"));
        try
        {
            var o = new DaysOptions(3, ["daily", "casual"], 1, 5, 1, dir, maxSeconds: 20f, plots: false);
            int popupsBefore = FishingRun.PopupsOverField;
            var rows = DayPlan.Run(o, null);
            // Levels and constellations came during these games; their popups waited for the main screen.
            Assert.Equal(popupsBefore, FishingRun.PopupsOverField);
            Assert.Equal(6, rows.Count);
            var daily = rows.Where(r => r.habit == "daily").OrderBy(r => r.day).ToList();
            Assert.All(daily, r => Assert.Equal(8, r.games));
            // Sessions start afresh on the saves the last one left: the level, the rod and the sky only grow.
            for (int i = 1; i < daily.Count; i++)
            {
                Assert.True(daily[i].level >= daily[i - 1].level);
                Assert.True(daily[i].rod >= daily[i - 1].rod);
                Assert.True(daily[i].constellations >= daily[i - 1].constellations);
            }
            Assert.True(daily[^1].level > 1);
            Assert.True(daily[^1].rod > 0, "the gold should pay for a rod level");
            Assert.True(daily[^1].constellations > 0);
            // A day the casual player stays away leaves everything as it was.
            var casual = rows.Where(r => r.habit == "casual").OrderBy(r => r.day).ToList();
            Assert.True(casual[0].played);
            for (int i = 1; i < casual.Count; i++)
                if (!casual[i].played) Assert.Equal(casual[i - 1] with { day = casual[i].day, played = false, games = 0 }, casual[i]);
            string csv = File.ReadAllText(Path.Combine(dir, "days.csv"));
            Assert.StartsWith(DayRow.Header + "\n", csv);
            Assert.Contains("| daily | 3 |", File.ReadAllText(Path.Combine(dir, "days.md")));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
