/*
 * Simulates the first days of many players and writes the results as tables and, if asked, plots.
 * Run makes one job per player and hands them to Workers, where jobs and results travel as text: a
 * PlayerJob line goes to PlayLine, and the player's day rows come back as one line. The rows are
 * then parsed, flattened into one list and used for days.csv, days.md and the plots.
 */
using System.Globalization;
using System.Text;

namespace Moonhook.Desktop.Simulation;

/// <summary>What <c>simulate days</c> was asked for.</summary>
public sealed record DaysOptions(int days, string[] habits, int players, int seed, int workers, string outDir, float maxSeconds = 300f, bool plots = true);

/// <summary>Players' first days: jobs out (one a player), day rows back, days.csv, days.md and the plots written.</summary>
public static class DayPlan
{
    /// <summary>
    /// Player numbers run on across the habits: with two habits and 3 players, the first gets 0 to
    /// 2 and the second 3 to 5. The seed comes from that number, so it does not depend on the
    /// worker count, but changing the order of habits or the number of players moves the seeds of
    /// later kinds.
    /// </summary>
    public static List<PlayerJob> Jobs(DaysOptions o)
    {
        var jobs = new List<PlayerJob>();
        foreach (string habit in o.habits)
            for (int i = 0; i < o.players; i++)
            {
                int n = jobs.Count;
                jobs.Add(new PlayerJob(n, habit, GamePlan.SeedOf(o.seed ^ 0x0DA75, n), o.days, o.maxSeconds));
            }
        return jobs;
    }

    /// <summary>
    /// One job line in, one result line out. Rows are joined with semicolons because their fields
    /// are already parted by commas; Run splits them the same way.
    /// </summary>
    public static string PlayLine(string job) => string.Join(';', DayRun.Play(PlayerJob.Parse(job)).Select(r => r.ToCsv()));

    public static List<DayRow> Run(DaysOptions o, TextWriter? progressTo)
    {
        var jobs = Jobs(o);
        // Made before the simulation starts, so a folder that cannot be created fails at once and
        // not after a long run.
        Directory.CreateDirectory(o.outDir);
        var progress = new Progress(jobs.Count, "players", progressTo);
        var perPlayer = Workers.Run(jobs, o.workers, "days", j => j.ToLine(), PlayLine,
            line => line.Split(';').Select(DayRow.ParseCsv).ToList(), progress);
        var rows = perPlayer.SelectMany(r => r).ToList();
        var csv = new StringBuilder(DayRow.Header).Append('\n');
        foreach (var r in rows) csv.Append(r.ToCsv()).Append('\n');
        GamePlan.Write(o.outDir, "days.csv", csv.ToString());
        GamePlan.Write(o.outDir, "days.md", Markdown(rows, o));
        if (o.plots) Plots.Days(rows, o.outDir);
        progressTo?.WriteLine($"{jobs.Count} players x {o.days} days in {progress.Seconds:F1} s; tables in {Path.GetFullPath(o.outDir)}");
        return rows;
    }

    /// <summary>The median player of each kind on each day.</summary>
    public static double Median(IEnumerable<DayRow> rows, Func<DayRow, double> of) => Stats.Percentile(Stats.Sorted(rows.Select(of)), 0.5);

    public static string Markdown(IReadOnlyList<DayRow> rows, DaysOptions o)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append(inv, $"# First {o.days} days, {o.players} players of each kind, seed {o.seed}\n\n");
        sb.Append("Medians over the players of a kind at the end of each day (week days shown, and the last).\n\n");
        sb.Append("| kind | day | games so far | level | coins | gold | red | planets held | constellations | rod level | draws so far |\n");
        sb.Append("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|\n");
        foreach (var byHabit in rows.GroupBy(r => r.habit))
        {
            var players = byHabit.GroupBy(r => r.player).ToList();
            foreach (var byDay in byHabit.GroupBy(r => r.day))
            {
                int day = byDay.Key;
                // Keeps day 1, every seventh day and the last: a run of 10 days shows 1, 7 and 10.
                if (day != 1 && day % 7 != 0 && day != o.days) continue;
                // A row's games are those of one day, so they are summed per player up to this day
                // before the median is taken: 3, 0 and 3 games make 6 on day 3. Draws need no such
                // sum, as DayRow already carries them as a running total.
                double gamesSoFar = Stats.Percentile(Stats.Sorted(players.Select(p => (double)p.Where(r => r.day <= day).Sum(r => r.games))), 0.5);
                double M(Func<DayRow, double> f) => Median(byDay, f);
                sb.Append(inv, $"| {byHabit.Key} | {day} | {gamesSoFar:F0} | {M(r => r.level):F0} | {M(r => r.coins):F0} | {M(r => r.gold):F0} | {M(r => r.red):F0} | ");
                sb.Append(inv, $"{M(r => r.planets):F0} | {M(r => r.constellations):F0} | {M(r => r.rod):F0} | {M(r => r.draws):F0} |\n");
            }
        }
        // Summed over all rows, including the days left out of the table.
        int waited = rows.Sum(r => r.waitedGames);
        sb.Append(inv, $"\nGames not played for want of a planet (after trying a draw): {waited}.\n");
        return sb.ToString();
    }
}
