/*
 * Runs the program's entry point with chosen arguments and judges it by its exit code, its error
 * line and the files it leaves. Most tests call Program.Main inside the test process, with a
 * TempFolder supplying unique paths that are deleted afterwards. The window test instead starts
 * the built assembly as a process of its own through VirtualDisplay and examines the screenshot it
 * saved. Refused input is expected to leave the data folder absent or empty, while accepted runs
 * must leave a log there.
 */
using System.Diagnostics;
using System.Text.Json;
using Moonhook.Desktop;
using SkiaSharp;

namespace Moonhook.Tests.Desktop;

/// <summary>
/// Only names a folder; nothing is created on disk. A test that puts files in it calls
/// Directory.CreateDirectory first, and the others leave creation to the program, so a folder still
/// missing afterwards shows that nothing was written.
/// </summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// This property and the File method hide the System.IO types of the same names inside the
    /// class, hence the full names. The fresh GUID keeps leftovers of another run out of the
    /// checks.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "moonhook-cli-" + Guid.NewGuid().ToString("N"));
    public string File(string name) => System.IO.Path.Combine(Path, name);
    /// <summary>
    /// A folder that was never made raises DirectoryNotFoundException, which is an IOException, so
    /// such tests still end quietly. A file that cannot be deleted does not fail a test either.
    /// </summary>
    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { } }
}

/// <summary>
/// xUnit runs classes of the same collection one after another. That matters here because
/// Console.Error belongs to the whole process and is swapped during a test.
/// </summary>
[Collection("scene")]
public class CommandLineTests
{
    // Every typed value, wrong: one plain line naming the option and the value, exit 2, no data folder.
    [Theory]
    [InlineData(new[] { "--frames", "abc" }, "moonhook: --frames takes a whole number, not 'abc' (see --help)")]
    [InlineData(new[] { "--frames", "-5" }, "moonhook: --frames must be 0 or more")]
    [InlineData(new[] { "--seed", "abc" }, "moonhook: --seed takes a whole number, not 'abc' (see --help)")]
    [InlineData(new[] { "--seed", "99999999999" }, "moonhook: --seed takes a whole number from -2147483648 to 2147483647, not '99999999999' (see --help)")]
    [InlineData(new[] { "--seed", "1.5" }, "moonhook: --seed takes a whole number, not '1.5' (see --help)")]
    [InlineData(new[] { "--clock", "22.12.2026 10:00" }, "moonhook: --clock '22.12.2026 10:00' is not a local time like 2026-12-22T10:00:00 (see --help)")]
    [InlineData(new[] { "--clock", "1900-01-01T10:00:00" }, "moonhook: --clock '1900-01-01T10:00:00': the year must be")]
    [InlineData(new[] { "--script", "/nonexistent/script.txt" }, "moonhook: --script '/nonexistent/script.txt' cannot be read")]
    [InlineData(new[] { "--font", "/nonexistent/font.ttf" }, "moonhook: --font '/nonexistent/font.ttf' is not a font file")]
    [InlineData(new[] { "--no-such-option", "1" }, "moonhook: ")]
    [InlineData(new[] { "simulate", "games", "--games", "many" }, "moonhook: --games takes a whole number, not 'many' (see --help)")]
    [InlineData(new[] { "simulate", "games", "--planet", "x" }, "moonhook: --planet takes a whole number, not 'x' (see --help)")]
    [InlineData(new[] { "simulate", "games", "--max-seconds", "long" }, "moonhook: --max-seconds takes a number such as 2.5, not 'long' (see --help)")]
    [InlineData(new[] { "simulate", "days", "--days", "3.5" }, "moonhook: --days takes a whole number, not '3.5' (see --help)")]
    [InlineData(new[] { "save", "restore", "first" }, "moonhook: N takes a whole number, not 'first' (see --help)")]
    public void Bad_values_get_one_plain_line_exit_2_and_write_nothing(string[] given, string expected)
    {
        using var tmp = new TempFolder();
        string data = tmp.File("data");
        // Option cases become a one-frame headless run: "--seed abc" turns into "--headless
        // --data-dir DATA --seed abc --frames 1". A --frames case gets no second --frames, which
        // would compete with the value under test. The save case gets only the data folder, and
        // simulate runs as given.
        string[] args = given[0].StartsWith("--", StringComparison.Ordinal)
            ? new[] { "--headless", "--data-dir", data }.Concat(given[0] == "--frames" ? given : given.Concat(new[] { "--frames", "1" })).ToArray()
            : given[0] == "save" ? given.Concat(new[] { "--data-dir", data }).ToArray() : given;
        var error = new StringWriter();
        var was = Console.Error;
        Console.SetError(error);
        int code;
        try { code = Program.Main(args); }
        finally { Console.SetError(was); }
        Assert.Equal(Program.ExitBadInput, code);
        string[] lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        // Only the start is compared, so a row may stop before a reason that varies, as the
        // --script row does. TrimEnd removes the carriage return of a Windows line end.
        Assert.StartsWith(expected, lines[0].TrimEnd('\r'));
        // An exception type or stack trace leaking into the message would show up as "System.".
        Assert.DoesNotContain("System.", lines[0]);
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "something was written");
    }

    [Fact]
    public void A_bad_script_line_is_refused_before_the_game_starts()
    {
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        // The first line is valid and the second is not, so the whole script must be checked
        // before the data folder is made.
        System.IO.File.WriteAllText(tmp.File("s.txt"), "at 5 click Start\nat 6 fly away\n");
        string data = tmp.File("data");
        Assert.Equal(Program.ExitBadInput, Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", data, "--script", tmp.File("s.txt") }));
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        // No folder can be created beneath a plain file, whatever rights the user running the
        // tests has.
        System.IO.File.WriteAllText(tmp.File("plain-file"), "");
        Assert.Equal(Program.ExitBadInput, Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", tmp.File("plain-file/sub") }));
    }

    [Fact]
    public void A_headless_run_writes_its_state_and_log()
    {
        using var tmp = new TempFolder();
        string data = tmp.File("data"), state = tmp.File("s.json");
        int code = Program.Main(new[] { "--headless", "--frames", "240", "--seed", "3", "--data-dir", data, "--state", state, "--clock", "2026-12-22T10:00:00" });
        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(System.IO.File.ReadAllText(state));
        Assert.Equal(240, doc.RootElement.GetProperty("frame").GetInt32());
        Assert.True(doc.RootElement.GetProperty("objects").GetInt32() > 0);
        Assert.Equal(JsonValueKind.Array, doc.RootElement.GetProperty("buttons").ValueKind);
        Assert.True(System.IO.File.Exists(System.IO.Path.Combine(data, "moonhook.log")));
    }

    [Fact]
    public void The_log_keeps_the_last_two_runs()
    {
        using var tmp = new TempFolder();
        string data = tmp.File("data");
        // The seeds 100, 101 and 102 mark the runs. After the third, 102 is in the current log,
        // 101 in the ".1" file, and 100 is gone.
        for (int run = 0; run < 3; run++)
            Assert.Equal(0, Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", data, "--seed", (100 + run).ToString() }));
        Assert.Contains("seed 102", System.IO.File.ReadAllText(System.IO.Path.Combine(data, "moonhook.log")));
        Assert.Contains("seed 101", System.IO.File.ReadAllText(System.IO.Path.Combine(data, "moonhook.log.1")));
        Assert.False(System.IO.File.Exists(System.IO.Path.Combine(data, "moonhook.log.2")));
    }
}

public class WindowTests
{
    [SkippableFact]
    public void The_window_draws_the_loading_scene_under_a_virtual_display()
    {
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        string shot = tmp.File("shot.png");
        VirtualDisplay.Run("dotnet", typeof(Program).Assembly.Location, "--frames", "30", "--screenshot", shot, "--data-dir", tmp.File("data"));

        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal(540, bitmap.Width);
        Assert.Equal(960, bitmap.Height);
        var colours = new HashSet<uint>();
        // Every eighth pixel each way gives 68 × 120 = 8160 samples. A window filled with one
        // colour would yield a single entry in the set.
        for (int y = 0; y < bitmap.Height; y += 8)
        for (int x = 0; x < bitmap.Width; x += 8)
            colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 20, $"the screenshot looks blank ({colours.Count} colours)");
    }
}
