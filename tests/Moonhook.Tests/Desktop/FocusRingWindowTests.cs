using Moonhook.Desktop;
using Moonhook.Engine;
using Moonhook.Game.Hosting;
using SkiaSharp;

namespace Moonhook.Tests.Desktop;

/// <summary>The focus ring is drawn by the window: light between dark just outside the focused control.</summary>
[Collection("scene")]
public sealed class FocusRingWindowTests
{
    /// <summary>Runs the window for 320 frames with a script; returns the screenshot.</summary>
    private static SKBitmap Shoot(TempFolder tmp, string name, string script)
    {
        string scriptFile = tmp.File(name + ".txt"), shot = tmp.File(name + ".png");
        File.WriteAllText(scriptFile, script);
        VirtualDisplay.Run("dotnet", typeof(Program).Assembly.Location, "--frames", "320",
            "--script", scriptFile, "--screenshot", shot, "--data-dir", tmp.File("data-" + name));
        return SKBitmap.Decode(shot);
    }

    [SkippableFact]
    public void Tab_draws_a_light_ring_between_dark_lines_round_the_focused_control()
    {
        Skip.If(VirtualDisplay.Tool("xvfb-run") == null, "xvfb-run is not installed (Debian: apt-get install xvfb xauth), so no X server can start");

        // Where the first-run prompt's first control lies, from the same scene without a window.
        UiRect rect;
        using (var host = new HeadlessHost(startScene: "InGame"))
        {
            host.RunUntil(() => host.Scene.FindActive("ClickLangSettingEN") != null, 600, "language prompt");
            rect = host.Scene.FindActive("ClickLangSettingEN")!.GetComponent<UiRect>()!;
        }
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        using var ring = Shoot(tmp, "ring", "at 300 key Tab\n");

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
