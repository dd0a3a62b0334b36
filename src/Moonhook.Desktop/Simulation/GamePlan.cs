using System.Text.Json.Nodes;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Desktop.Simulation;

/// <summary>What <c>simulate games</c> was asked for.</summary>
public sealed record GamesOptions(int games, int? planet, string? grade, Policy[] policies, int seed, int workers, string outDir,
    int rod = 0, int skills = 0, float maxSeconds = 600f, bool plots = true);

/// <summary>The list of games of a run, and the run itself: jobs out, tables back, files written.</summary>
public static class GamePlan
{
    /// <summary>SplitMix64: well-spread seeds from the run's seed and an index, the same on every machine.</summary>
    public static ulong Mix(ulong seed, ulong index)
    {
        ulong z = seed + (index + 1) * 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public static int SeedOf(int runSeed, int index) => (int)(Mix((ulong)(uint)runSeed, (ulong)index) & 0x7FFFFFFF);

    /// <summary>
    /// Game i's policy cycles through the policies; without a planet or grade, its grade cycles through
    /// C, B, A, S; its planet is drawn among the grade's planets from its own seed.
    /// </summary>
    public static List<GameJob> Jobs(GamesOptions o, IReadOnlyList<string> planetGrades)
    {
        string[] grades = o.grade != null ? [o.grade] : ["C", "B", "A", "S"];
        var byGrade = grades.ToDictionary(g => g, g => Enumerable.Range(0, planetGrades.Count).Where(p => planetGrades[p] == g).ToArray());
        foreach (var (g, list) in byGrade)
            if (list.Length == 0) throw new OptionException($"--grade {g}: no planet has that grade (grades are C, B, A, S)");
        var jobs = new List<GameJob>(o.games);
        for (int i = 0; i < o.games; i++)
        {
            var policy = o.policies[i % o.policies.Length];
            int seed = SeedOf(o.seed, i);
            int planet;
            if (o.planet is int p) planet = p;
            else
            {
                var list = byGrade[grades[i / o.policies.Length % grades.Length]];
                planet = list[(int)(Mix((ulong)(uint)seed, 0x5EED) % (ulong)list.Length)];
            }
            jobs.Add(new GameJob(i, seed, planet, policy, o.rod, o.skills, o.maxSeconds));
        }
        return jobs;
    }

    public static IReadOnlyList<string> PlanetGrades()
    {
        var content = GameContent.Load(ContentFolder.Locate());
        return content.planets.Select(p => p.type).ToList();
    }

    /// <summary>Plays the games and writes games.csv, summary.json and summary.md (and the plots) into the folder.</summary>
    public static List<GameResult> Run(GamesOptions o, TextWriter? progressTo)
    {
        var grades = PlanetGrades();
        if (o.planet is int p && (p < 0 || p >= grades.Count)) throw new OptionException($"--planet {p}: planets are 0 to {grades.Count - 1}");
        var jobs = Jobs(o, grades);
        Directory.CreateDirectory(o.outDir);
        var progress = new Progress(jobs.Count, "games", progressTo);
        var results = Workers.Run(jobs, o.workers, "games", j => j.ToLine(), PlayLine, GameResult.ParseCsv, progress);
        double seconds = progress.Seconds;
        var run = new JsonObject
        {
            ["seed"] = o.seed, ["policies"] = string.Join(",", o.policies), ["planet"] = o.planet, ["grade"] = o.grade,
            ["rod"] = o.rod, ["skills"] = o.skills, ["maxSeconds"] = o.maxSeconds,
        };
        Write(o.outDir, "games.csv", GameSummary.Csv(results));
        Write(o.outDir, "summary.json", GameSummary.Json(results, run));
        Write(o.outDir, "summary.md", GameSummary.Markdown(results, $"{results.Count} fishing games, seed {o.seed}"));
        if (o.plots) Plots.Games(results, o.outDir);
        progressTo?.WriteLine($"{results.Count} games in {seconds:F1} s ({results.Count / Math.Max(seconds, 1e-9):F1} games/s, {o.workers} workers); tables in {Path.GetFullPath(o.outDir)}");
        return results;
    }

    /// <summary>A job's line in, its result's line out: what a worker does for each game.</summary>
    public static string PlayLine(string job) => FishingRun.Play(GameJob.Parse(job)).ToCsv();

    public static void Write(string dir, string name, string text) => Engine.AtomicFile.WriteAllText(Path.Combine(dir, name), text);
}
