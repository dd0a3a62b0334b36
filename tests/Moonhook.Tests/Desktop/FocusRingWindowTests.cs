using System.Diagnostics;
using Moonhook.Desktop;
using Moonhook.Engine;
using Moonhook.Game.Hosting;
using SkiaSharp;

namespace Moonhook.Tests.Desktop;

/// <summary>The focus ring is drawn by the window: light between dark just outside the focused control.</summary>
[Collection("scene")]
public sealed class FocusRingWindowTests
{
    private static string? XvfbRun()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (File.Exists(Path.Combine(dir, "xvfb-run"))) return Path.Combine(dir, "xvfb-run");
        return null;
    }

    /// <summary>Runs the window for 320 frames with a script; returns the screenshot.</summary>
    private static SKBitmap Shoot(string xvfb, TempFolder tmp, string name, string script)
    {
        string scriptFile = tmp.File(name + ".txt"), shot = tmp.File(name + ".png");
        File.WriteAllText(scriptFile, script);
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", typeof(Program).Assembly.Location, "--frames", "320",
                     "--script", scriptFile, "--screenshot", shot, "--data-dir", tmp.File("data-" + name) })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the window run did not end");
        Skip.If(p.ExitCode != 0 && stderr.Result.Contains("cannot be opened"), "no X server could start: " + stderr.Result);
        Assert.True(p.ExitCode == 0, stderr.Result);
        return SKBitmap.Decode(shot);
    }

    [SkippableFact]
    public void Tab_draws_a_light_ring_between_dark_lines_round_the_focused_control()
    {
        string? xvfb = XvfbRun();
        Skip.If(xvfb == null, "xvfb-run is not installed (Debian: apt-get install xvfb xauth), so no X server can start");

        // Where the first-run prompt's first control lies, from the same scene without a window.
        UiRect rect;
        using (var host = new HeadlessHost(startScene: "InGame"))
        {
            host.RunUntil(() => host.Scene.FindActive("ClickLangSettingEN") != null, 600, "language prompt");
            rect = host.Scene.FindActive("ClickLangSettingEN")!.GetComponent<UiRect>()!;
        }
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        using var ring = Shoot(xvfb!, tmp, "ring", "at 300 key Tab\n");

        // A strip leftwards from the control's left edge, at its middle, 40 reference pixels long (window: half scale).
        const float scale = 540f / 1080f;
        int y = (int)(rect.Center.Y * scale), x0 = (int)((rect.Center.X - rect.WorldSize.X / 2) * scale);
        float Light(SKBitmap b, int x) { var c = b.GetPixel(x, y); return (c.Red + c.Green + c.Blue) / 3f; }
        var strip = Enumerable.Range(1, 20).Select(d => x0 - d).ToArray();
        var values = strip.Select(x => Light(ring, x)).ToArray();
        // What lies there without the ring: the panel at the control's edge, the panel further out.
        float around = MathF.Min(values[0], values[^1]);
        string shown = string.Join(" ", values.Select(v => v.ToString("0")));
        float brightest = values.Max();
        Assert.True(brightest > 200, $"no light ring left of the control: {shown}");
        Assert.True(MathF.Max(values[0], values[^1]) < 150, $"the strip is light without the ring: {shown}");
        int first = Array.FindIndex(values, v => v >= brightest - 20), last = Array.FindLastIndex(values, v => v >= brightest - 20);
        // Darker than what lies around, on both sides of the light band.
        bool DarkNear(int from, int to) => Enumerable.Range(Math.Max(0, from), Math.Min(values.Length - 1, to) - Math.Max(0, from) + 1).Any(k => values[k] < around - 15);
        Assert.True(DarkNear(first - 3, first - 1) && DarkNear(last + 1, last + 3), $"the light ring has no dark line on both sides: {shown}");
    }
}
