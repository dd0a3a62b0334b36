/*
 * Feeds the program inputs that could block it, never end or exceed a size limit, and paths it
 * cannot write to, then checks that each is refused or set aside. Make builds the four awkward
 * kinds of file, and the theories over Kinds pass them to the script, content, language and
 * preferences readers in turn. Later tests put the same kinds under save names in a data folder
 * and run backups, recording and a whole start over them. The last class checks how GameLog splits
 * a fault between console and log file. Tests that need pipes and device links do their work only
 * on Linux.
 */
using System.Diagnostics;
using Moonhook.Desktop;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Desktop;

/// <summary>Inputs a hostile or careless user can give on the command line: each is one line and exit 2, before the run.</summary>
[Collection("scene")]
public sealed class HostileInputTests
{
    /// <summary>
    /// Opening a pipe for reading blocks until a writer appears, so a reader that does not check
    /// the file type would hang. Waiting for mkfifo to exit makes sure the pipe exists before the
    /// test goes on.
    /// </summary>
    private static void MakeFifo(string path) => Process.Start("mkfifo", [path])!.WaitForExit();

    /// <summary>Makes the input named by <paramref name="kind"/> at <paramref name="path"/>.</summary>
    private static void Make(string kind, string path, long limit)
    {
        switch (kind)
        {
            // /dev/zero delivers bytes without end, so reading to the end of the file would never
            // finish.
            case "device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "pipe": MakeFifo(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "too large":
                // SetLength makes the file one byte longer than the limit without writing its
                // content, so the case sits just past the boundary and stays cheap.
                using (var fs = File.Create(path)) fs.SetLength(limit + 1);
                break;
        }
    }

    /// <summary>
    /// Each name must match a case in Make; an unknown one would create nothing and the test would
    /// meet a missing file instead.
    /// </summary>
    public static TheoryData<string> Kinds => ["device", "pipe", "folder", "too large"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_script_that_is_not_a_small_regular_file_is_refused_at_once(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string script = tmp.File("script.txt"), data = tmp.File("data");
        Make(kind, script, BoundedFile.ScriptLimit);

        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        int code;
        try { code = Program.Main(["--headless", "--frames", "1", "--data-dir", data, "--script", script]); }
        finally { Console.SetError(old); }

        Assert.Equal(Program.ExitBadInput, code);
        string line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("moonhook: --script", line);
        // The missing data folder shows that the script was refused before the run began to write.
        Assert.False(Directory.Exists(data));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_content_table_that_is_not_a_small_regular_file_is_damaged_content(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        Make(kind, tmp.File("game.json"), BoundedFile.ContentLimit);

        // Unlike a language text, a content table has no fallback: the reader throws, and the
        // message must name the table.
        var e = Assert.Throws<GameContentException>(() => ContentJson.Read(tmp.Path, "game.json"));
        Assert.Contains("game.json", e.Message);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_language_text_that_is_not_a_small_regular_file_counts_as_missing(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        Make(kind, tmp.File("TotalLang2.txt"), BoundedFile.ContentLimit);
        var log = GameLog.InMemory();

        // A null result stands for a missing text, so the caller gets no exception; the log line
        // is the only trace of the cause.
        Assert.Null(new FileTextResources(tmp.Path, log).Load("TotalLang2"));
        Assert.Contains(log.Lines, l => l.Contains("TotalLang2"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Preferences_that_are_not_a_small_regular_file_mean_defaults_and_are_set_aside(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string path = tmp.File("preferences.json");
        Make(kind, path, BoundedFile.PreferencesLimit);
        var log = GameLog.InMemory();

        var prefs = new FilePreferences(path, log, new DateTime(2026, 12, 22, 10, 0, 0));

        Assert.False(prefs.HasKey("BGM"));
        Assert.Contains(log.Lines, l => l.Contains("preferences") && l.Contains("defaults"));
        // Setting a value must work after the bad entry was set aside. For the "folder" kind the
        // next check can hold only if the folder has left this path and a file has been written in
        // its place.
        prefs.SetFloat("BGM", 0.5f);
        Assert.True(File.Exists(path) && !Directory.Exists(path));
    }

    /// <summary>
    /// 1999-12-31T23:59:59 and 3000-01-01T00:00:00 lie one second outside the accepted range; the
    /// other two are the ends of what DateTime can hold.
    /// </summary>
    public static TheoryData<string, string> Clocks => new()
    {
        { "9999-12-31T23:59:59", "the year must be 2000–2999" },
        { "0001-01-01T00:00:00", "the year must be 2000–2999" },
        { "1999-12-31T23:59:59", "the year must be 2000–2999" },
        { "3000-01-01T00:00:00", "the year must be 2000–2999" },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void A_clock_outside_the_years_2000_to_2999_is_refused_saying_so(string clock, string message)
    {
        var e = Assert.Throws<OptionException>(() => RunOptions.ParseClock(clock));
        Assert.Contains(message, e.Message);
        // The last second of 2999 and the first of 2000 are both accepted, so the range includes
        // its ends.
        Assert.Equal(new DateTime(2999, 12, 31, 23, 59, 59), RunOptions.ParseClock("2999-12-31T23:59:59"));
        Assert.Equal(new DateTime(2000, 1, 1), RunOptions.ParseClock("2000-01-01T00:00:00"));
    }

    public static TheoryData<string[], string> Outputs => new()
    {
        // arguments (FOLDER is an existing folder, FILE an existing plain file) → what the line says
        { ["--headless", "--frames", "1", "--state", "FOLDER"], "is a folder" },
        { ["--headless", "--frames", "1", "--state", "FILE/s.json"], "is a file, not a folder" },
        { ["--frames", "1", "--screenshot", "FOLDER"], "is a folder" },
        { ["art", "--sheet", "FOLDER"], "is a folder" },
        { ["art", "--sheet", "FILE/sheet.png"], "is a file, not a folder" },
        { ["sound", "--out", "FILE"], "is a file; give a folder" },
    };

    [Theory]
    [MemberData(nameof(Outputs))]
    public void An_output_path_that_cannot_be_written_is_refused_before_the_run(string[] args, string message)
    {
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.File("out"));
        File.WriteAllText(tmp.File("plain"), "kept");
        string data = tmp.File("data");
        // The placeholders stand in because the temporary paths are known only at run time.
        // "FILE/s.json" becomes a path beneath a plain file, where nothing can be created.
        var argv = args.Select(a => a.Replace("FOLDER", tmp.File("out")).Replace("FILE", tmp.File("plain"))).ToList();
        // The art and sound commands are run without a data folder option.
        if (argv[0] != "art" && argv[0] != "sound") argv.AddRange(["--data-dir", data]);

        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        int code;
        try { code = Program.Main([.. argv]); }
        finally { Console.SetError(old); }

        Assert.Equal(Program.ExitBadInput, code);
        Assert.Contains(message, error.ToString());
        Assert.False(Directory.Exists(data), "the run started");
        // A refusal must also leave the targets alone: no trial file stays in the folder, and the
        // plain file is neither emptied nor replaced.
        Assert.Empty(Directory.EnumerateFileSystemEntries(tmp.File("out")));
        Assert.Equal("kept", File.ReadAllText(tmp.File("plain")));
    }
}

/// <summary>Devices and pipes under a save's name in the data folder: backed up, recorded and loaded without a hang.</summary>
[Collection("scene")]
public sealed class HostileDataFolderTests
{
    [Fact]
    public void Backups_and_recordings_carry_only_small_regular_files()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        File.CreateSymbolicLink(tmp.File("playerData.json"), "/dev/zero");
        Process.Start("mkfifo", [tmp.File("playerData2.json")])!.WaitForExit();
        using (var fs = File.Create(tmp.File("freeReward.json.bak"))) fs.SetLength(BoundedFile.SaveLimit + 1);
        File.WriteAllText(tmp.File("freeReward.json"), "e30=");

        // Of the four entries only the small regular file may be listed. The link is endless, the
        // pipe would block, and the .bak file is one byte over SaveLimit. Backups and recordings
        // must agree on this.
        Assert.Equal(["freeReward.json"], Moonhook.Game.Progress.SaveBackups.CarriedFiles(tmp.Path));
        Assert.Equal(["freeReward.json"], RecordingFormat.ReadFolder(tmp.Path).Select(f => f.Name));
    }

    [Fact]
    public async Task A_recorded_start_over_a_pipe_and_a_device_sets_both_aside_and_ends()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var tmp = new TempFolder();
        string data = tmp.File("data");
        Directory.CreateDirectory(data);
        File.CreateSymbolicLink(Path.Combine(data, "playerData.json"), "/dev/zero");
        Process.Start("mkfifo", [Path.Combine(data, "freeReward.json")])!.WaitForExit();

        // The start runs on another thread, so a blocked open shows up as a failed assertion after
        // 30 seconds instead of hanging the test run.
        var run = Task.Run(() => Program.Main(["--headless", "--frames", "5", "--data-dir", data, "--record", tmp.File("rec.txt")]));
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(30))) == run, "the start hung on a pipe");

        // Unusable saves do not stop the game: it still exits with 0. Awaiting the task also
        // brings out any exception thrown inside it.
        Assert.Equal(0, await run);
        // GetFileSystemEntries lists entries of any kind. Exactly one match per save means that
        // each was renamed once, with a ".corrupt-" suffix.
        Assert.Single(Directory.GetFileSystemEntries(data, "playerData.json.corrupt-*"));
        Assert.Single(Directory.GetFileSystemEntries(data, "freeReward.json.corrupt-*"));
    }
}

public sealed class FaultLogTests
{
    [Fact]
    public void A_fault_is_one_line_on_the_console_and_the_whole_trace_in_the_log_file()
    {
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string path = tmp.File("moonhook.log");
        var console = new StringWriter();
        // The exception is really thrown, since one that is only constructed has no stack trace.
        // This method's name then stands in the trace, which the last assertion looks for.
        Exception fault;
        try { throw new InvalidOperationException("the hook came loose\nsecond line"); }
        catch (Exception e) { fault = e; }

        // Disposing the log closes the file before it is read back below.
        using (var log = new GameLog(path, console)) log.Error("unhandled exception, the game stops", fault);

        // The message itself contains a line break, so this also checks that its second line does
        // not spill onto the console; it must appear in the file instead.
        string line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("unhandled exception, the game stops: InvalidOperationException: the hook came loose", line);
        Assert.Contains("full trace in " + path, line);
        string file = File.ReadAllText(path);
        Assert.Contains("second line", file);
        Assert.Contains(nameof(A_fault_is_one_line_on_the_console_and_the_whole_trace_in_the_log_file), file);
    }
}
