/*
 * Defines the command line, checks what was given and starts a game run or one of the added
 * commands. Main parses the arguments first and stops on a parse error; otherwise the chosen
 * action is invoked. The game's action builds a RunOptions, refuses combinations that cannot work,
 * and hands over to GameRun, with a separate branch for replays. Guard surrounds that action and
 * turns exceptions into exit codes, using Fault for those that are not about the options.
 */
using System.CommandLine;

namespace Moonhook.Desktop;

public static class Program
{
    /// <summary>
    /// Exit code for wrong options and also for damaged content or scripts in GameRun; faults exit
    /// with 1 instead.
    /// </summary>
    public const int ExitBadInput = 2;

    public static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saves, preferences and the log" };
        // Nullable, so that leaving the option out differs from giving 0. The replay check below
        // depends on this.
        var seed = new Option<int?>("--seed") { Description = "Seed of the random numbers (same seed and script, same game)" }.WholeNumber();
        var headless = new Option<bool>("--headless") { Description = "Run without a window" };
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames of exactly 1/60 s and exit 0" }.WholeNumber();
        var screenshot = new Option<string>("--screenshot") { Description = "Write a PNG of the last frame (window only)" };
        var clock = new Option<DateTime?>("--clock") { Description = "Local start time, e.g. 2026-12-22T10:00:00" }.LocalTime();
        var language = new Option<string>("--system-language") { Description = "System language to report, e.g. ko" };
        var script = new Option<string>("--script") { Description = "File of timed inputs: 'at F click NAME', 'at F tap X Y', ..." };
        var state = new Option<string>("--state") { Description = "Write the game manager's state as JSON at exit" };
        var font = new Option<string>("--font") { Description = "Font file to use first (also MOONHOOK_FONT)" };
        var record = new Option<string>("--record") { Description = "Record the session (start values, saves, every input) into FILE" };
        var dev = new Option<bool>("--dev") { Description = "Development run: read content/ from the checkout and reload it when a file changes" };
        var replay = new Option<string>("--replay") { Description = "Play a recorded session again, in a fresh temporary data folder" };

        var root = new RootCommand("Moonhook: a rabbit on the moon fishes for stars.");
        foreach (var o in new Option[] { dataDir, seed, headless, frames, screenshot, clock, language, script, state, font, record, replay, dev }) root.Options.Add(o);

        AssetCommands.Add(root);
        SaveCommands.Add(root);
        Simulation.SimulateCommands.Add(root);

        // The lambda runs only on Invoke, after parsing has succeeded. It throws OptionException
        // for a bad value, and Guard prints that as one line.
        root.SetAction(r => Guard(() =>
        {
            int? frameCount = r.GetValue(frames);
            // An absent count is null, and null is not less than 0, so it passes. Zero is allowed
            // too.
            if (frameCount < 0) throw new OptionException("--frames must be 0 or more");
            string dir = r.GetValue(dataDir) ?? RunOptions.DefaultDataDir();
            DateTime? clockTime = r.GetValue(clock);
            string? scriptPath = r.GetValue(script);
            var options = new RunOptions
            {
                DataDir = dir,
                Seed = r.GetValue(seed),
                Headless = r.GetValue(headless),
                Frames = frameCount,
                Screenshot = r.GetValue(screenshot),
                Clock = clockTime,
                SystemLanguage = r.GetValue(language),
                Script = scriptPath == null ? null : RunOptions.LoadScript(scriptPath),
                StatePath = r.GetValue(state),
                FontPath = r.GetValue(font) ?? Environment.GetEnvironmentVariable("MOONHOOK_FONT"),
            };
            string? fontOption = r.GetValue(font);
            // Tests only a path given with --font; one taken from the environment variable is not
            // tested here.
            if (fontOption != null && !File.Exists(fontOption)) throw new OptionException($"--font '{fontOption}' is not a font file");
            if (options.Screenshot != null && options.Headless) throw new OptionException("--screenshot needs the window; drop --headless");
            options = options with { RecordPath = r.GetValue(record), Dev = r.GetValue(dev) };
            // Output paths are checked before the game starts, so a bad one is reported now and
            // not after a whole session has been played.
            RunOptions.CheckOutputFile(options.StatePath, "--state");
            RunOptions.CheckOutputFile(options.Screenshot, "--screenshot");
            RunOptions.CheckOutputFile(options.RecordPath, "--record");
            // A replay takes its start values from the recording. The branch returns by itself, so
            // the recording setup and the data folder check further down apply to ordinary runs
            // only.
            if (r.GetValue(replay) is string replayPath)
            {
                // Boxing a nullable without a value gives null, and one with a value gives an
                // object, so --seed 0 still counts as given and is refused. Options missing from
                // this list, such as --headless, --state and --dev, can be combined with a replay.
                foreach (var (given, name) in new (object?, string)[] { (r.GetValue(dataDir), "--data-dir"), (r.GetValue(seed), "--seed"), (frameCount, "--frames"),
                             (clockTime, "--clock"), (r.GetValue(language), "--system-language"), (scriptPath, "--script"), (options.RecordPath, "--record") })
                    if (given != null) throw new OptionException($"--replay takes {name} from the recording; drop {name}");
                options = Replays.ForReplay(options, Replays.Load(replayPath));
                // The finally removes the replay's folder whether the run returns or throws.
                // Returning GameRun.Run directly, outside a try, would leave the folder behind.
                try { return GameRun.Run(options); }
                finally { Replays.RemoveFolder(options); }
            }
            // Replaces the options before the run, so GameRun receives the ones prepared for
            // recording.
            if (options.RecordPath != null) options = Replays.ForRecord(options);
            RunOptions.CheckDataDir(dir);
            return GameRun.Run(options);
        }));

        var parsed = root.Parse(args);
        // Reports just the first error, and returns before Invoke so that no action runs on badly
        // parsed values. This covers the added commands as well.
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine("moonhook: " + parsed.Errors[0].Message + " (see --help)");
            return ExitBadInput;
        }
        return parsed.Invoke();
    }

    /// <summary>
    /// Maps the action's exceptions to exit codes: an OptionException becomes ExitBadInput with its
    /// message, anything else goes to Fault and becomes 1.
    /// </summary>
    private static int Guard(Func<int> run)
    {
        try { return run(); }
        catch (OptionException e)
        {
            Console.Error.WriteLine("moonhook: " + e.Message);
            return ExitBadInput;
        }
        catch (Exception e)
        {
            return Fault(e);
        }
    }

    /// <summary>
    /// A fault outside the game's run (which logs its own): one line on stderr, the whole trace in a file
    /// of the temporary folder, exit 1.
    /// </summary>
    public static int Fault(Exception e)
    {
        // The name is fixed, so each fault overwrites the trace of the one before.
        string trace = Path.Combine(Path.GetTempPath(), "moonhook-fault.log");
        string where;
        // When the trace cannot be written, the message is still printed, only without the path.
        // The write must not throw, or it would hide the fault being reported.
        try
        {
            File.WriteAllText(trace, DateTime.Now.ToString("s", System.Globalization.CultureInfo.InvariantCulture) + " " + e + Environment.NewLine);
            where = $" (full trace in {trace})";
        }
        catch (Exception) { where = ""; }
        // Keeps the report to one line: for "bad\r\nmore" the split leaves "bad\r" and the trim
        // makes it "bad". The full text goes to the trace.
        string message = e.Message.Split('\n')[0].TrimEnd('\r');
        Console.Error.WriteLine($"moonhook: unexpected fault: {e.GetType().Name}: {message}{where}");
        return 1;
    }
}
