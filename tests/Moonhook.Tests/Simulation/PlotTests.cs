/*
 * Draws the simulation's plots from made-up rows and checks that each expected file decodes to a
 * picture of the right size; what is drawn in it is not looked at. No scene is needed, so the
 * class is outside the "scene" collection.
 */
using Moonhook.Desktop.Simulation;

namespace Moonhook.Tests.Simulation;

public sealed class PlotTests
{
    [Fact]
    public void The_plots_of_a_run_are_pictures_of_their_size()
    {
        string dir = Path.Combine(Path.GetTempPath(), "moonhook-plots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var games = new List<GameResult>();
            // The remainders by 3 and 4 repeat together only after 12 games, so 40 games cover
            // every pairing of policy and grade.
            for (int i = 0; i < 40; i++)
                games.Add(new GameResult(i, i, (Policy)(i % 3), i, "CBAS"[i % 4].ToString(), 0, 10f + i, i % 2 == 0 ? "full" : "enemy", 50 + i, i, 0, 1, 0, 0, i));
            var days = new List<DayRow>();
            foreach (var (habit, player) in new[] { ("casual", 0), ("daily", 1), ("keen", 2) })
                for (int d = 1; d <= 5; d++) days.Add(new DayRow(player, habit, d, true, 3 * d, d, 100 * d, 50 * d, 5 * d, 30 - d, d, d, 0, 0));
            Plots.Games(games, dir);
            Plots.Days(days, dir);
            foreach (var (file, width, height) in new[] { ("catch-by-grade.png", Plots.Width, Plots.Height), ("length-by-policy.png", Plots.Width, Plots.Height),
                         ("currencies-by-day.png", 3 * 440, 440), ("progress-by-day.png", 3 * 420, 400) })
            {
                // Decode gives null for data that is not a picture, hence the check that follows.
                // The bitmap is disposed before the folder is deleted.
                using var bitmap = SkiaSharp.SKBitmap.Decode(Path.Combine(dir, file));
                Assert.NotNull(bitmap);
                Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
