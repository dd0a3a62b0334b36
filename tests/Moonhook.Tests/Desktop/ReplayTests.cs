/*
 * Plays the game from scripts or a real mouse, records it, replays the recording and compares the
 * two state files as text. The headless tests call Program.Main in this process and read its exit
 * code, while the window test starts child processes through VirtualDisplay and Run. A recording
 * has to carry what its replay needs, because the replay gets neither the script nor the data
 * folder of the first run. Other tests change a recording or add options to see what a replay
 * accepts.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Moonhook.Desktop;
using Moonhook.Engine;

namespace Moonhook.Tests.Desktop;

[Collection("scene")]
public class ReplayTests
{
    /// <summary>
    /// Each line gives a frame and an action. The last one is at frame 600, so a run has to be
    /// longer than that to play them all, as the runs of 700 and 620 frames are.
    /// </summary>
    private const string Taps = "at 200 click ClickLangSettingEN\nat 210 click ClickLangSettingPopupExit\nat 505 click ClickDailyPopupExit\nat 520 click StartButton\nat 560 tap 198 720\nat 565 key Escape\nat 600 wheel 2\n";

    /// <summary>
    /// The folder is made first because File.WriteAllText does not create missing directories.
    /// </summary>
    private static void WriteScript(TempFolder tmp, string text)
    {
        Directory.CreateDirectory(tmp.Path);
        File.WriteAllText(tmp.File("script.txt"), text);
    }

    [Fact]
    public void A_headless_recording_on_an_old_data_folder_replays_to_the_same_state()
    {
        using var tmp = new TempFolder();
        WriteScript(tmp, Taps);
        string data = PastTutorial.Seed(tmp.File("data"));
        // A first run leaves saves behind; the recorded second run starts from them.
        Assert.Equal(0, Program.Main(["--headless", "--frames", "700", "--data-dir", data, "--script", tmp.File("script.txt")]));
        // The second run gets a script of its own: a pause held from frame 101 to 130, and a press
        // at 200 that is released elsewhere 30 frames later.
        File.WriteAllText(tmp.File("script.txt"), "at 100 tap 540 1700\nat 101 pause\nat 130 resume\nat 200 press 100 100\nat 230 release 900 1000\n");
        Assert.Equal(0, Program.Main(["--headless", "--frames", "400", "--data-dir", data, "--script", tmp.File("script.txt"),
            "--record", tmp.File("recordings/rec.txt"), "--state", tmp.File("recorded.json")]));   // a folder still to be made

        var recording = RecordingFormat.Parse(File.ReadAllText(tmp.File("recordings/rec.txt")));
        // The frame count comes back from the recording itself. The save file must be inside it
        // too, since the first run's saves are part of the state the recorded run started from.
        Assert.Equal(400, recording.Frames);
        Assert.Contains(recording.Files, f => f.Name == "playerData.json");
        Assert.Contains(recording.Input, c => c.Action == ScriptAction.Pause);

        // No data folder and no script are passed here, so equal states mean that the recording
        // alone was enough.
        Assert.Equal(0, Program.Main(["--replay", tmp.File("recordings/rec.txt"), "--headless", "--state", tmp.File("replayed.json")]));
        Assert.Equal(File.ReadAllText(tmp.File("recorded.json")), File.ReadAllText(tmp.File("replayed.json")));
    }

    [Fact]
    public void A_recording_of_another_version_says_so_and_still_plays()
    {
        using var tmp = new TempFolder();
        WriteScript(tmp, Taps);
        Assert.Equal(0, Program.Main(["--headless", "--frames", "620", "--data-dir", PastTutorial.Seed(tmp.File("data")), "--script", tmp.File("script.txt"),
            "--record", tmp.File("rec.txt"), "--state", tmp.File("recorded.json")]));
        string text = File.ReadAllText(tmp.File("rec.txt"));
        // Shows that the script's input went into the recording as readable text before that text
        // is altered below.
        Assert.Contains("at 565 key Escape", text);
        // Makes the recording look older by changing its version and dropping the sha256 fields.
        // Replace leaves the text alone when it finds nothing, but then the check for 0.0.9 in the
        // error output fails.
        text = Regex.Replace(text.Replace("version " + GameRun.AppVersion, "version 0.0.9"), " sha256 [0-9a-f]+", "");
        File.WriteAllText(tmp.File("old.txt"), text);

        var err = new StringWriter();
        // Console.Error belongs to the whole process, so the finally block puts it back even when
        // Main throws.
        var saved = Console.Error;
        Console.SetError(err);
        int code;
        try { code = Program.Main(["--replay", tmp.File("old.txt"), "--headless", "--state", tmp.File("replayed.json")]); }
        finally { Console.SetError(saved); }
        Assert.Equal(0, code);
        Assert.Contains("made by Moonhook 0.0.9", err.ToString());
        Assert.Equal(File.ReadAllText(tmp.File("recorded.json")), File.ReadAllText(tmp.File("replayed.json")));
    }

    /// <summary>
    /// The first text lacks the end line that the last three have, and the second has no recording
    /// header. The last three share one text and differ in the option that conflicts with --replay.
    /// </summary>
    [Theory]
    [InlineData("moonhook-recording 1\nversion 0.1.0\nseed 1\nclock 2026-12-22T10:00:00\nlanguage en\nat 5 tap 1 1\n", "")]
    [InlineData("PNG\0\0garbage", "")]
    [InlineData("moonhook-recording 1\nversion 0.1.0\nseed 1\nclock 2026-12-22T10:00:00\nlanguage en\nend 10\n", "--seed 4")]
    [InlineData("moonhook-recording 1\nversion 0.1.0\nseed 1\nclock 2026-12-22T10:00:00\nlanguage en\nend 10\n", "--record other.txt")]
    [InlineData("moonhook-recording 1\nversion 0.1.0\nseed 1\nclock 2026-12-22T10:00:00\nlanguage en\nend 10\n", "--data-dir somewhere")]
    public void A_bad_replay_or_a_conflicting_option_exits_with_2(string text, string extra)
    {
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        File.WriteAllText(tmp.File("rec.txt"), text);
        var args = new List<string> { "--replay", tmp.File("rec.txt"), "--headless" };
        // Splitting an empty string gives one empty entry, which would reach Main as an argument
        // of its own, hence the check.
        if (extra != "") args.AddRange(extra.Split(' '));
        Assert.Equal(Program.ExitBadInput, Program.Main(args.ToArray()));
        // The name is relative, so a recording wrongly started would appear in the current
        // directory.
        Assert.False(File.Exists("other.txt"));
    }
}

/// <summary>Runs beside the scene tests: both the window and its replay are child processes.</summary>
public class ReplayWindowTests
{
    /// <summary>
    /// Real mouse input: xdotool clicks the language prompt and drags across the window while it
    /// records; the headless replay of that recording must end in the same state.
    /// </summary>
    [SkippableFact]
    public void A_session_played_with_the_real_mouse_replays_headless_to_the_same_state()
    {
        Skip.If(VirtualDisplay.Tool("xvfb-run") == null, "xvfb-run is not installed (Debian: apt-get install xvfb xauth)");
        Skip.If(VirtualDisplay.Tool("xdotool") == null, "xdotool is not installed (Debian: apt-get install xdotool)");
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string dll = typeof(Program).Assembly.Location;
        // Window pixels are half the reference canvas (540 x 960): the prompt's English button, its OK, then a drag.
        File.WriteAllText(tmp.File("drive.sh"), $$"""
            set -e
            dotnet '{{dll}}' --record '{{tmp.File("rec.txt")}}' --frames 540 --state '{{tmp.File("recorded.json")}}' --data-dir '{{tmp.File("data")}}' &
            game=$!
            id=$(xdotool search --sync --name '^Moonhook$' | head -1)
            click() { xdotool mousemove --window "$id" $1 $2; sleep 0.3; xdotool mousedown 1; sleep 0.1; xdotool mouseup 1; sleep 0.3; }
            sleep 4
            click 270 355
            click 270 665
            xdotool mousemove --window "$id" 100 600; sleep 0.3; xdotool mousedown 1
            for x in 150 200 250 300 350 400; do xdotool mousemove --window "$id" $x 650; sleep 0.05; done
            xdotool mouseup 1
            wait $game
            """);
        // The script ends with a wait for the game, so the recording and the state file are
        // complete when this returns.
        VirtualDisplay.Run("bash", tmp.File("drive.sh"));

        var recording = RecordingFormat.Parse(File.ReadAllText(tmp.File("rec.txt")));
        // Two clicks and the start of the drag make three presses. Without this check a session
        // that received no input could still replay to an equal state and pass.
        Assert.True(recording.Input.Count(c => c.Action == ScriptAction.Press) >= 3, "the clicks did not reach the game:\n" + File.ReadAllText(tmp.File("rec.txt")));
        Assert.Contains(recording.Input, c => c.Action == ScriptAction.Move);

        // This replay is headless, so it runs outside the virtual display.
        Run("dotnet", dll, "--replay", tmp.File("rec.txt"), "--headless", "--state", tmp.File("replayed.json"));
        Assert.Equal(File.ReadAllText(tmp.File("recorded.json")), File.ReadAllText(tmp.File("replayed.json")));
    }

    /// <summary>
    /// Runs a program to its end and fails with its error output on a nonzero exit code. Standard
    /// error is read asynchronously while standard output is drained, because a child process
    /// blocks once a redirected pipe that nobody reads is full.
    /// </summary>
    private static void Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the replay did not end");
        Assert.True(p.ExitCode == 0, err.Result);
    }
}
