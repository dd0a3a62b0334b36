/*
 * Builds the simulate command with its subcommands games, days, plots and worker, and attaches it
 * to the root. The actions of games and days gather the parsed options into a record, check it and
 * hand it to GamePlan or DayPlan; plots reads saved tables back and redraws their pictures. The
 * worker command answers job lines with result lines, using the PlayLine methods of the two plans.
 * Every action runs inside Guard, which turns the expected exceptions into a message on standard
 * error and an exit code.
 */
using System.CommandLine;

namespace Moonhook.Desktop.Simulation;

/// <summary>
/// <c>moonhook simulate games|days</c>: the real game played headless by bots, many games at once over
/// worker processes, into tables and plots.
/// </summary>
public static class SimulateCommands
{
    /// <summary>
    /// An Option object is both the declaration and the key its value is read by, so a new option
    /// must be put in its command's list and also read in that command's action.
    /// </summary>
    public static void Add(RootCommand root)
    {
        var simulate = new Command("simulate", "Play the real game headless with bots and write tables and plots");

        var games = new Option<int>("--games") { Description = "How many fishing games", DefaultValueFactory = _ => 1000 }.WholeNumber();
        // Nullable, so that leaving it out differs from planet 0. The upper bound is checked in
        // GamePlan.Run, where the number of planets is known.
        var planet = new Option<int?>("--planet") { Description = "Play every game on this planet (0 to 49)" }.WholeNumber();
        var grade = new Option<string>("--grade") { Description = "Play on planets of this grade: C, B, A or S (default: the four in turn)" };
        var policy = new Option<string>("--policy") { Description = "idle, steady, skilled, a list with commas, or all", DefaultValueFactory = _ => "steady" };
        var seed = new Option<int>("--seed") { Description = "Seed of the run; the same seed gives the same tables", DefaultValueFactory = _ => 1 }.WholeNumber();
        var workers = new Option<int>("--workers") { Description = "Worker processes (default: the machine's cores)", DefaultValueFactory = _ => Environment.ProcessorCount }.WholeNumber();
        var outDir = new Option<string>("--out") { Description = "Folder for the tables and plots", DefaultValueFactory = _ => "out/simulate" };
        var rod = new Option<int>("--rod") { Description = "Rod levels bought before the game (100 coins of capacity each)" }.WholeNumber();
        var skills = new Option<int>("--skills") { Description = "Stock of each skill at the start of a game" }.WholeNumber();
        var maxSeconds = new Option<float>("--max-seconds") { Description = "Stop a game after this much fishing", DefaultValueFactory = _ => 600f }.Number();
        var noPlots = new Option<bool>("--no-plots") { Description = "Write the tables only" };
        var gamesCommand = new Command("games", "Fishing games of the real scene, played by bots") { games, planet, grade, policy, seed, workers, outDir, rod, skills, maxSeconds, noPlots };
        gamesCommand.SetAction(r => Guard(() =>
        {
            // The grade is upper-cased before its check, so "b" is accepted as B, while policy
            // names must match in case. The plots flag is inverted: the option says no plots, the
            // record says plots.
            var o = new GamesOptions(r.GetValue(games), r.GetValue(planet), r.GetValue(grade)?.ToUpperInvariant(), ParsePolicies(r.GetValue(policy)!),
                r.GetValue(seed), r.GetValue(workers), r.GetValue(outDir)!, r.GetValue(rod), r.GetValue(skills), r.GetValue(maxSeconds), !r.GetValue(noPlots));
            // These checks come before GamePlan.Run, so a bad value is refused before a folder is
            // made or a game played.
            if (o.games < 1) throw new OptionException("--games must be 1 or more");
            if (o.workers < 1) throw new OptionException("--workers must be 1 or more");
            if (o.rod < 0 || o.skills < 0) throw new OptionException("--rod and --skills must be 0 or more");
            // Written as a negation so that NaN is refused too: every comparison with NaN is
            // false, and a test for <= 0 would let it through.
            if (!(o.maxSeconds > 0)) throw new OptionException("--max-seconds must be more than 0");
            // A given planet already fixes the grade, and GamePlan.Jobs would ignore the grade
            // when choosing the planet.
            if (o.planet != null && o.grade != null) throw new OptionException("give --planet or --grade, not both");
            if (o.grade is string g && g is not ("C" or "B" or "A" or "S")) throw new OptionException($"--grade '{g}': grades are C, B, A, S");
            GamePlan.Run(o, Console.Error);
            return 0;
        }));
        simulate.Subcommands.Add(gamesCommand);

        // These are separate objects from the options of games, even where the names agree,
        // because the defaults and descriptions can differ: a fishing game is cut at 300 s here
        // and at 600 s there.
        var days = new Option<int>("--days") { Description = "How many days from the first start", DefaultValueFactory = _ => 30 }.WholeNumber();
        var player = new Option<string>("--player") { Description = "casual, daily, keen, a list with commas, or all", DefaultValueFactory = _ => "all" };
        var players = new Option<int>("--players") { Description = "Players of each kind", DefaultValueFactory = _ => 4 }.WholeNumber();
        var dayWorkers = new Option<int>("--workers") { Description = "Worker processes (default: the machine's cores)", DefaultValueFactory = _ => Environment.ProcessorCount }.WholeNumber();
        var daySeed = new Option<int>("--seed") { Description = "Seed of the run", DefaultValueFactory = _ => 1 }.WholeNumber();
        var dayOut = new Option<string>("--out") { Description = "Folder for the tables and plots", DefaultValueFactory = _ => "out/simulate-days" };
        var dayMax = new Option<float>("--max-seconds") { Description = "Stop a fishing game after this much fishing", DefaultValueFactory = _ => 300f }.Number();
        var dayNoPlots = new Option<bool>("--no-plots") { Description = "Write the tables only" };
        var daysCommand = new Command("days", "Players' first days through the calendar, quests, free rewards, shop and draws") { days, player, players, dayWorkers, daySeed, dayOut, dayMax, dayNoPlots };
        daysCommand.SetAction(r => Guard(() =>
        {
            string text = r.GetValue(player)!;
            // "all" is understood only on its own. Otherwise blanks, empty parts and repeats are
            // dropped, so "keen, casual,,keen" gives keen and casual.
            string[] habits = text == "all" ? Habit.All.Select(h => h.name).ToArray()
                : text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Distinct().ToArray();
            // The result is dropped; the call is made only for its effect on a name it does not
            // know, ahead of the run.
            foreach (string h in habits) Habit.Of(h);
            // Text such as "," leaves no names, so the loop above has nothing to look at and this
            // test catches it.
            if (habits.Length == 0) throw new OptionException("--player: give at least one of casual, daily, keen");
            var o = new DaysOptions(r.GetValue(days), habits, r.GetValue(players), r.GetValue(daySeed), r.GetValue(dayWorkers), r.GetValue(dayOut)!,
                r.GetValue(dayMax), !r.GetValue(dayNoPlots));
            if (o.days < 1 || o.days > 365) throw new OptionException("--days must be 1 to 365");
            if (o.players < 1) throw new OptionException("--players must be 1 or more");
            if (o.workers < 1) throw new OptionException("--workers must be 1 or more");
            // As for games, the negated form also refuses NaN.
            if (!(o.maxSeconds > 0)) throw new OptionException("--max-seconds must be more than 0");
            DayPlan.Run(o, Console.Error);
            return 0;
        }));
        simulate.Subcommands.Add(daysCommand);

        // Redrawing needs only the saved tables; no game is played again.
        var inDir = new Option<string>("--in") { Description = "Folder of a run (games.csv and/or days.csv)", Required = true };
        var plotsCommand = new Command("plots", "Draw a run's plots again from its tables") { inDir };
        plotsCommand.SetAction(r => Guard(() =>
        {
            string dir = r.GetValue(inDir)!;
            string games = Path.Combine(dir, "games.csv"), daysCsv = Path.Combine(dir, "days.csv");
            // One table is enough, and each one present is drawn, since a folder may hold a run of
            // either kind or both.
            if (!File.Exists(games) && !File.Exists(daysCsv)) throw new OptionException($"--in '{dir}': neither games.csv nor days.csv is there");
            try
            {
                // Skip drops the header, which has the right number of fields but would fail as
                // numbers. ToList parses the whole table before drawing, so a bad line in it stops
                // the command before any of its pictures is written.
                if (File.Exists(games)) Plots.Games(File.ReadLines(games).Skip(1).Select(GameResult.ParseCsv).ToList(), dir);
                if (File.Exists(daysCsv)) Plots.Days(File.ReadLines(daysCsv).Skip(1).Select(DayRow.ParseCsv).ToList(), dir);
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                // A wrong field count or a malformed number raises FormatException, and an unknown
                // policy name ArgumentException; both mean a bad input file, so they are reported
                // as a bad option.
                throw new OptionException($"--in '{dir}': a table cannot be read: {e.Message}");
            }
            Console.Error.WriteLine($"plots drawn in {Path.GetFullPath(dir)}");
            return 0;
        }));
        simulate.Subcommands.Add(plotsCommand);

        var kind = new Argument<string>("KIND") { Description = "games or days" };
        // Standard output belongs to the results here, so anything else a worker has to say must
        // go elsewhere; Guard writes to standard error.
        var worker = new Command("worker", "One worker of a simulation: jobs on standard input, results on standard output") { kind };
        worker.Hidden = true;
        worker.SetAction(r => Guard(() =>
        {
            // Runs before the first job is read, so a failure to find the content shows at once
            // and not in the middle of a job.
            Game.Hosting.ContentFolder.Locate();
            // The kind must match exactly, and what Serve returns becomes the exit code.
            return r.GetValue(kind) switch
            {
                "games" => Workers.Serve(GamePlan.PlayLine),
                "days" => Workers.Serve(DayPlan.PlayLine),
                var k => throw new OptionException($"worker: no kind '{k}'"),
            };
        }));
        simulate.Subcommands.Add(worker);

        root.Subcommands.Add(simulate);
    }

    /// <summary>
    /// Keeps the order typed, which matters: GamePlan.Jobs deals the games out in turn, so
    /// "skilled,idle" gives games 0, 2, 4 to skilled and 1, 3, 5 to idle.
    /// </summary>
    public static Policy[] ParsePolicies(string text)
    {
        if (text == "all") return [Policy.idle, Policy.steady, Policy.skilled];
        var list = new List<Policy>();
        foreach (string part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // TryParse also accepts numbers, so a name is not proved by it alone: IsDefined
            // refuses values outside the enum, and the digit test refuses text such as "1" that
            // could stand for a defined one. Empty parts were removed by the split, so part[0]
            // exists.
            if (!Enum.TryParse<Policy>(part, ignoreCase: false, out var p) || !Enum.IsDefined(p) || char.IsDigit(part[0]))
                throw new OptionException($"--policy '{part}': policies are idle, steady, skilled (or all)");
            // A repeated policy would otherwise take a second turn in the cycle and so a larger
            // share of the games.
            if (!list.Contains(p)) list.Add(p);
        }
        if (list.Count == 0) throw new OptionException("--policy: give at least one of idle, steady, skilled");
        return [.. list];
    }

    /// <summary>
    /// Returns the action's own code on success, ExitBadInput for a refused option, and 1 when the
    /// simulation or file access fails. Exceptions of other types pass through, so they are not
    /// mistaken for a user's error.
    /// </summary>
    private static int Guard(Func<int> run)
    {
        try { return run(); }
        catch (OptionException e)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return Program.ExitBadInput;
        }
        catch (SimulationException e)
        {
            Console.Error.WriteLine("moonhook: simulate: " + e.Message);
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return 1;
        }
    }
}
