using System.Diagnostics;
using System.Text.Json;
using Moonhook.Desktop;
using SkiaSharp;

namespace Moonhook.Tests.Desktop;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "moonhook-cli-" + Guid.NewGuid().ToString("N"));
    public string File(string name) => System.IO.Path.Combine(Path, name);
    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { } }
}

[Collection("scene")]
public class CommandLineTests
{
    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "-5")]
    [InlineData("--seed", "1.5")]
    [InlineData("--clock", "22.12.2026 10:00")]
    [InlineData("--script", "/nonexistent/script.txt")]
    [InlineData("--font", "/nonexistent/font.ttf")]
    [InlineData("--no-such-option", "1")]
    public void Bad_values_exit_with_2_and_write_nothing(string option, string value)
    {
        using var tmp = new TempFolder();
        string data = tmp.File("data");
        int code = Program.Main(new[] { "--headless", "--frames", "1", "--data-dir", data, option, value });
        Assert.Equal(Program.ExitBadInput, code);
        Assert.False(Directory.Exists(data) && Directory.EnumerateFileSystemEntries(data).Any(), "something was written");
    }

    [Fact]
    public void A_bad_script_line_is_refused_before_the_game_starts()
    {
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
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
        for (int y = 0; y < bitmap.Height; y += 8)
        for (int x = 0; x < bitmap.Width; x += 8)
            colours.Add((uint)bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 20, $"the screenshot looks blank ({colours.Count} colours)");
    }
}
