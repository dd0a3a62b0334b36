/*
 * Turns a list of game results into text: a CSV with one line a game, and grouped statistics as
 * JSON and as a Markdown table. Json and Markdown both take their groups from Rows, which has
 * RowOf reduce each group to a Row, so the two show the same groups in the same order. The
 * percentiles come from Stats, which the plots use too. Nothing here keeps state or writes a file;
 * the caller stores the returned strings.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Moonhook.Desktop.Simulation;

/// <summary>Order statistics of a list of values (linear between ranks), deterministic for the same values.</summary>
public static class Stats
{
    /// <summary>
    /// The list must already be ascending and q lie in 0 to 1; neither is checked. For 10, 20, 30,
    /// 40 and q = 0.9, at is 2.7, so the result lies 0.7 of the way from 30 to 40, which is 37.
    /// </summary>
    public static double Percentile(IReadOnlyList<double> sorted, double q)
    {
        if (sorted.Count == 0) return double.NaN;
        double at = q * (sorted.Count - 1);
        // The cap on hi keeps q = 1, or a list of one value, from reading past the end: there lo
        // and hi are both the last index.
        int lo = (int)Math.Floor(at), hi = Math.Min(lo + 1, sorted.Count - 1);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (at - lo);
    }

    public static List<double> Sorted(IEnumerable<double> values)
    {
        // Sorting works on a copy, so the caller's own list keeps its order.
        var list = values.ToList();
        list.Sort();
        return list;
    }
}

/// <summary>
/// The summary of a run of fishing games: for each policy and grade, and each spawn tier the games ended
/// in, the spread of length and catch, how the games ended, the enemies met and the skills used.
/// </summary>
public static class GameSummary
{
    /// <summary>
    /// Serves as a sort key, from C up to S; a grade not listed has index -1 and would sort first.
    /// </summary>
    private static readonly string[] Grades = ["C", "B", "A", "S"];

    /// <summary>
    /// Each array holds p10, median, p90 and mean, in that order, and the writers below read them
    /// by position. The shares are fractions from 0 to 1.
    /// </summary>
    public sealed record Row(string policy, string grade, string tier, int games, double[] seconds, double[] coins, double[] gold, double[] red,
        double fullShare, double enemyShare, double timeShare, double enemiesNear, double enemiesField, double skills, double touches);

    /// <summary>
    /// A game counts twice, once in its grade's "all" row and once in its tier's row, so games must
    /// not be summed over every row. Ten games of one policy and grade, four under 20 s and six
    /// under 40 s, give rows of 10, 4 and 6. A combination nobody played gets no row.
    /// </summary>
    public static List<Row> Rows(IReadOnlyList<GameResult> results)
    {
        var rows = new List<Row>();
        foreach (var byPolicy in results.GroupBy(r => r.policy).OrderBy(g => g.Key))
            foreach (var byGrade in byPolicy.GroupBy(r => r.grade).OrderBy(g => Array.IndexOf(Grades, g.Key)))
            {
                rows.Add(RowOf(byPolicy.Key.ToString(), byGrade.Key, "all", byGrade.ToList()));
                foreach (var byTier in byGrade.GroupBy(r => r.tier).OrderBy(g => Array.IndexOf(GameResult.Tiers, g.Key)))
                    rows.Add(RowOf(byPolicy.Key.ToString(), byGrade.Key, byTier.Key, byTier.ToList()));
            }
        return rows;
    }

    /// <summary>
    /// The group must not be empty, since Average throws on no values; groups made by GroupBy hold
    /// at least one game.
    /// </summary>
    private static Row RowOf(string policy, string grade, string tier, List<GameResult> g)
    {
        double[] Spread(Func<GameResult, double> of)
        {
            var s = Stats.Sorted(g.Select(of));
            return [Stats.Percentile(s, 0.1), Stats.Percentile(s, 0.5), Stats.Percentile(s, 0.9), s.Average()];
        }
        // The cast avoids integer division, and the names must match the end values that
        // FishingRun.PlayOne writes.
        double Share(string end) => g.Count(r => r.end == end) / (double)g.Count;
        return new Row(policy, grade, tier, g.Count, Spread(r => r.seconds), Spread(r => r.coins), Spread(r => r.gold), Spread(r => r.red),
            Share("full"), Share("enemy"), Share("time"), g.Average(r => r.enemiesNear), g.Average(r => r.enemiesField),
            g.Average(r => r.skillsUsed), g.Average(r => r.touches));
    }

    public static string Csv(IReadOnlyList<GameResult> results)
    {
        // Lines end in a bare \n on every platform, so equal results give equal text.
        var sb = new StringBuilder(GameResult.Header).Append('\n');
        foreach (var r in results) sb.Append(r.ToCsv()).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// JSON has no NaN and the serializer refuses it by default, so it becomes 0 here.
    /// </summary>
    private static double R(double v) => double.IsNaN(v) ? 0 : Math.Round(v, 3);

    /// <summary>
    /// The run node becomes a child of the new root, and a JsonNode can have only one parent, so
    /// pass one that is not attached elsewhere.
    /// </summary>
    public static string Json(IReadOnlyList<GameResult> results, JsonObject run)
    {
        var groups = new JsonArray();
        foreach (var row in Rows(results))
        {
            JsonObject Spread(double[] s) => new() { ["p10"] = R(s[0]), ["median"] = R(s[1]), ["p90"] = R(s[2]), ["mean"] = R(s[3]) };
            groups.Add(new JsonObject
            {
                ["policy"] = row.policy, ["grade"] = row.grade, ["tier"] = row.tier, ["games"] = row.games,
                ["seconds"] = Spread(row.seconds), ["coins"] = Spread(row.coins), ["gold"] = Spread(row.gold), ["red"] = Spread(row.red),
                ["end"] = new JsonObject { ["full"] = R(row.fullShare), ["enemy"] = R(row.enemyShare), ["time"] = R(row.timeShare) },
                ["enemiesNear"] = R(row.enemiesNear), ["enemiesField"] = R(row.enemiesField), ["skillsUsed"] = R(row.skills), ["touches"] = R(row.touches),
            });
        }
        var root = new JsonObject { ["run"] = run, ["games"] = results.Count, ["groups"] = groups };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    public static string Markdown(IReadOnlyList<GameResult> results, string title)
    {
        var sb = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        sb.Append("# ").Append(title).Append("\n\n");
        sb.Append("p10 / median / p90 over the games of each group; \"end\" is the share ended by a full rod / an enemy / the time cap; ");
        sb.Append("\"near\" counts enemies that came within the catch circle + 1 unit.\n\n");
        sb.Append("| policy | grade | tier | games | seconds | coins | gold | red (mean) | end full/enemy/time | near | skills |\n");
        sb.Append("|---|---|---|---:|---|---|---|---:|---|---:|---:|\n");
        foreach (var r in Rows(results))
        {
            // Shows only the first three figures; the mean at index 3 is printed for red alone.
            string S(double[] s, string f) => string.Format(inv, "{0} / {1} / {2}", s[0].ToString(f, inv), s[1].ToString(f, inv), s[2].ToString(f, inv));
            string tier = r.tier == "all" ? "**all**" : r.tier;
            sb.Append(inv, $"| {r.policy} | {r.grade} | {tier} | {r.games} | {S(r.seconds, "F1")} | {S(r.coins, "F0")} | {S(r.gold, "F0")} | {r.red[3]:F2} | ");
            sb.Append(inv, $"{r.fullShare * 100:F0} / {r.enemyShare * 100:F0} / {r.timeShare * 100:F0} % | {r.enemiesNear:F1} | {r.skills:F2} |\n");
        }
        return sb.ToString();
    }
}
