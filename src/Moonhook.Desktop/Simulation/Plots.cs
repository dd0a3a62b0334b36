using ScottPlot;

namespace Moonhook.Desktop.Simulation;

/// <summary>The run's pictures, drawn with ScottPlot (which renders through SkiaSharp).</summary>
public static class Plots
{
    public const int Width = 800, Height = 480;

    /// <summary>catch-by-grade.png and length-by-policy.png: the share of games at or below each value.</summary>
    public static void Games(IReadOnlyList<GameResult> results, string dir)
    {
        var grades = new[] { "C", "B", "A", "S" };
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
            var sorted = Stats.Sorted(values);
            if (sorted.Count == 0) continue;
            var xs = new double[sorted.Count];
            var ys = new double[sorted.Count];
            for (int i = 0; i < sorted.Count; i++)
            {
                xs[i] = sorted[i];
                ys[i] = 100.0 * (i + 1) / sorted.Count;
            }
            var line = plot.Add.Scatter(xs, ys);
            line.LegendText = $"{name} (median {Stats.Percentile(sorted, 0.5):F0})";
            line.MarkerSize = 0;
            line.LineWidth = 2;
            line.ConnectStyle = ConnectStyle.StepHorizontal;
        }
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel("% of games at or below");
        plot.Axes.SetLimitsY(0, 101);
        plot.ShowLegend(Alignment.LowerRight);
        plot.SavePng(file, Width, Height);
    }

    /// <summary>currencies-by-day.png (with the level) and constellations-by-day.png: the median player of each kind.</summary>
    public static void Days(IReadOnlyList<DayRow> rows, string dir)
    {
        var kinds = rows.Select(r => r.habit).Distinct().ToList();
        (double[], double[]) Line(string kind, Func<DayRow, double> of)
        {
            var days = rows.Where(r => r.habit == kind).GroupBy(r => r.day).OrderBy(g => g.Key).ToList();
            return (days.Select(g => (double)g.Key).ToArray(), days.Select(g => DayPlan.Median(g, of)).ToArray());
        }
        var plot = new Plot();
        plot.Layout.Fixed(new PixelPadding(70, 70, 50, 50));
        var palette = new ScottPlot.Palettes.Category10();
        int k = 0;
        foreach (string kind in kinds)
        {
            var colour = palette.GetColor(k++);
            foreach (var (what, of, pattern) in new (string, Func<DayRow, double>, LinePattern)[]
                     { ("coins", r => r.coins, LinePattern.Solid), ("gold", r => r.gold, LinePattern.Dashed), ("red", r => r.red, LinePattern.Dotted) })
            {
                var (xs, ys) = Line(kind, of);
                var s = plot.Add.Scatter(xs, ys);
                s.Color = colour;
                s.LinePattern = pattern;
                s.LineWidth = 2;
                s.MarkerSize = 0;
                s.LegendText = $"{kind} {what}";
            }
            var (lx, ly) = Line(kind, r => r.level);
            var level = plot.Add.Scatter(lx, ly);
            level.Color = colour;
            level.LineWidth = 1;
            level.MarkerSize = 5;
            level.MarkerShape = MarkerShape.FilledSquare;
            level.LegendText = $"{kind} level (right)";
            level.Axes.YAxis = plot.Axes.Right;
        }
        plot.Title("Currencies held and level at the end of each day (median player)");
        plot.XLabel("day");
        plot.YLabel("stars held");
        plot.Axes.Right.Label.Text = "level";
        plot.ShowLegend(Alignment.UpperLeft);
        plot.Legend.FontSize = 10;
        plot.SavePng(Path.Combine(dir, "currencies-by-day.png"), Width, Height + 80);

        OverDays(Path.Combine(dir, "constellations-by-day.png"), "Constellations completed and rod level (median player)", "count",
            kinds.SelectMany(kind => new[]
            {
                Named(kind + " constellations", Line(kind, r => r.constellations)),
                Named(kind + " rod level", Line(kind, r => r.rod)),
                Named(kind + " planets held / 10", Line(kind, r => r.planets / 10.0)),
            }));
    }

    private static (string, double[], double[]) Named(string name, (double[] xs, double[] ys) line) => (name, line.xs, line.ys);

    /// <summary>Lines over days: one a series, each a list of (day, value).</summary>
    public static void OverDays(string file, string title, string yLabel, IEnumerable<(string name, double[] days, double[] values)> series)
    {
        var plot = new Plot();
        foreach (var (name, days, values) in series)
        {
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
