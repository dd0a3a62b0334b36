/*
 * Draws the PNG pictures of both kinds of simulation: cumulative curves for single games, and
 * lines over days for players. Games passes its series to Spread, which sorts each one and saves
 * one plot. Days reduces its rows to a median for each day, collects several plots for a picture
 * and leaves it to Panels to render them side by side. Everything is computed from the rows passed
 * in, so a picture can be drawn after a run or later from its saved tables. The target folder must
 * already exist, as nothing here creates it.
 */
using ScottPlot;

namespace Moonhook.Desktop.Simulation;

/// <summary>The run's pictures, drawn with ScottPlot (which renders through SkiaSharp).</summary>
public static class Plots
{
    /// <summary>
    /// Pixels, for the pictures that hold a single plot; Panels is given the size of one panel
    /// instead.
    /// </summary>
    public const int Width = 800, Height = 480;

    /// <summary>catch-by-grade.png and length-by-policy.png: the share of games at or below each value.</summary>
    public static void Games(IReadOnlyList<GameResult> results, string dir)
    {
        // This order, not that of the results, sets the order of the curves and the legend; a
        // grade without games is left out.
        var grades = new[] { "C", "B", "A", "S" };
        // The series are lazy queries over results, evaluated only when Spread walks through them.
        Spread(Path.Combine(dir, "catch-by-grade.png"), "Coins caught in a game, by planet grade", "coins caught (before the bonus)",
            grades.Where(g => results.Any(r => r.grade == g)).Select(g => ($"grade {g}", results.Where(r => r.grade == g).Select(r => (double)r.coins))));
        Spread(Path.Combine(dir, "length-by-policy.png"), "Length of a fishing game, by policy", "seconds of fishing",
            results.Select(r => r.policy).Distinct().OrderBy(p => p).Select(p => (p.ToString(), results.Where(r => r.policy == p).Select(r => (double)r.seconds))));
    }

    /// <summary>One cumulative curve a series: how many of the games reach at most each value.</summary>
    public static void Spread(string file, string title, string xLabel, IEnumerable<(string name, IEnumerable<double> values)> series)
    {
        var plot = new Plot();
        foreach (var (name, values) in series)
        {
            // The curve needs ascending values, because a value's position in the list gives its
            // height.
            var sorted = Stats.Sorted(values);
            // An empty series gets neither a curve nor a legend entry; its median would be NaN.
            if (sorted.Count == 0) continue;
            var xs = new double[sorted.Count];
            var ys = new double[sorted.Count];
            for (int i = 0; i < sorted.Count; i++)
            {
                xs[i] = sorted[i];
                // Counting from i + 1 makes the largest value reach 100 %: four games give 25, 50,
                // 75 and 100. Equal values share one x, and the highest of their points is the
                // true share at or below it.
                ys[i] = 100.0 * (i + 1) / sorted.Count;
            }
            var line = plot.Add.Scatter(xs, ys);
            line.LegendText = $"{name} (median {Stats.Percentile(sorted, 0.5):F0})";
            line.MarkerSize = 0;
            line.LineWidth = 2;
            // The share does not change between two values, so the line stays level up to the next
            // value and rises there; straight joins would suggest games that were not played.
            line.ConnectStyle = ConnectStyle.StepHorizontal;
        }
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel("% of games at or below");
        // The limit a little above 100 keeps the end of the curves clear of the frame.
        plot.Axes.SetLimitsY(0, 101);
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(file, Width, Height);
    }

    /// <summary>
    /// currencies-by-day.png: a panel a kind of player with the coins, gold and red held and the level;
    /// progress-by-day.png: constellations completed, rod level and planets held, a panel each. Median players.
    /// </summary>
    public static void Days(IReadOnlyList<DayRow> rows, string dir)
    {
        // Kinds keep the order in which they first appear in the rows, which sets the order of the
        // panels and, in the second picture, the colours.
        var kinds = rows.Select(r => r.habit).Distinct().ToList();
        (double[], double[]) Line(string kind, Func<DayRow, double> of)
        {
            // One point a day, the median over that kind's players. The days are sorted because
            // the line joins its points in the order given, whatever the order of the rows.
            var days = rows.Where(r => r.habit == kind).GroupBy(r => r.day).OrderBy(g => g.Key).ToList();
            return (days.Select(g => (double)g.Key).ToArray(), days.Select(g => DayPlan.Median(g, of)).ToArray());
        }
        var palette = new ScottPlot.Palettes.Category10();

        var money = new List<Plot>();
        foreach (string kind in kinds)
        {
            var plot = new Plot();
            int players = rows.Where(r => r.habit == kind).Select(r => r.player).Distinct().Count();
            // Restarts for each panel, so coins, gold and red have the same colours in every one.
            int c = 0;
            foreach (var (what, of) in new (string, Func<DayRow, double>)[] { ("coins", r => r.coins), ("gold", r => r.gold), ("red", r => r.red) })
            {
                var (xs, ys) = Line(kind, of);
                var s = plot.Add.Scatter(xs, ys);
                s.Color = palette.GetColor(c++);
                s.LineWidth = 2;
                s.MarkerSize = 0;
                s.LegendText = what;
            }
            var (lx, ly) = Line(kind, r => r.level);
            var level = plot.Add.Scatter(lx, ly);
            level.Color = Colors.Black;
            level.LineWidth = 1;
            level.LinePattern = LinePattern.Dotted;
            level.MarkerSize = 4;
            level.LegendText = "level (right axis)";
            // Level gets its own axis, so its scale does not depend on the amounts of currency;
            // the dotted black line sets it apart from them.
            level.Axes.YAxis = plot.Axes.Right;
            plot.Axes.Right.Label.Text = "level";
            plot.Title($"{kind} player (median of {players})");
            plot.XLabel("day");
            plot.YLabel("stars held at the day's end");
            plot.ShowLegend(Edge.Bottom);
            money.Add(plot);
        }
        // The size is that of one panel, so the picture grows wider with each kind of player.
        Panels(Path.Combine(dir, "currencies-by-day.png"), money, 440, 440);

        var progress = new List<Plot>();
        // Here the roles are swapped: a panel for each measure and a line for each kind. The
        // colour count restarts in each panel, so a kind keeps its colour across all three.
        foreach (var (title, of) in new (string, Func<DayRow, double>)[]
                 { ("Constellations completed", r => r.constellations), ("Rod level", r => r.rod), ("Planets held", r => r.planets) })
        {
            var plot = new Plot();
            int c = 0;
            foreach (string kind in kinds)
            {
                var (xs, ys) = Line(kind, of);
                var s = plot.Add.Scatter(xs, ys);
                s.Color = palette.GetColor(c++);
                s.LineWidth = 2;
                s.MarkerSize = 3;
                s.LegendText = kind;
            }
            plot.Title(title + " (median player)");
            plot.XLabel("day");
            plot.ShowLegend(Edge.Bottom);
            progress.Add(plot);
        }
        Panels(Path.Combine(dir, "progress-by-day.png"), progress, 420, 400);
    }

    /// <summary>Plots side by side in one PNG.</summary>
    public static void Panels(string file, IReadOnlyList<Plot> plots, int width, int height)
    {
        // The number of plots sets the width, so at least one is needed; three panels of 420 make
        // a picture 1260 pixels wide.
        var info = new SkiaSharp.SKImageInfo(width * plots.Count, height);
        using var surface = SkiaSharp.SKSurface.Create(info);
        surface.Canvas.Clear(SkiaSharp.SKColors.White);
        // Each plot is drawn on its own (a plot's render fills the whole canvas it is given), then placed.
        for (int i = 0; i < plots.Count; i++)
        {
            // The plot passes through PNG bytes to become a bitmap that can be placed at an
            // offset; each bitmap is released before the next is made.
            using var panel = SkiaSharp.SKBitmap.Decode(plots[i].GetImageBytes(width, height, ImageFormat.Png));
            surface.Canvas.DrawBitmap(panel, i * width, 0);
        }
        // The snapshot must come after the loop, as it holds what has been drawn so far.
        using var image = surface.Snapshot();
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        // An existing picture of that name is replaced.
        using var output = File.Create(file);
        png.SaveTo(output);
    }

    /// <summary>Lines over days: one a series, each a list of (day, value).</summary>
    public static void OverDays(string file, string title, string yLabel, IEnumerable<(string name, double[] days, double[] values)> series)
    {
        var plot = new Plot();
        foreach (var (name, days, values) in series)
        {
            // Days and values are paired by index, so both arrays need the same length, with the
            // days in ascending order for a line that runs left to right.
            var line = plot.Add.Scatter(days, values);
            line.LegendText = name;
            line.MarkerSize = 4;
            line.LineWidth = 2;
        }
        plot.Title(title);
        plot.XLabel("day");
        plot.YLabel(yLabel);
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(file, Width, Height);
    }
}
