/*
 * Drives the game to its main screen, times whole frames and then the bare manager update, counts
 * live components that override a per-frame hook, and writes the figures to a temp file without
 * asserting anything.
 */
using System.Diagnostics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
namespace Moonhook.Tests;
[Collection("scene")]
public class ZZProbe
{
    /// <summary>
    /// Reflection returns the most derived public parameterless method, so its declaring type is
    /// Component only when no subclass overrides or hides it.
    /// </summary>
    static bool Over(Type t, string n) => t.GetMethod(n, Type.EmptyTypes)!.DeclaringType != typeof(Component);
    [Fact]
    public void Main()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        f.Step(60);
        var gm = f.Gm;
        var sw = new StringWriter();
        // Total milliseconds / 2000 * 1000 gives microseconds per frame: 100 ms prints 50.0.
        var t = Stopwatch.StartNew(); f.Step(2000); sw.WriteLine($"frame (menu shown? {gm.CanvasMain.activeInHierarchy}) {t.Elapsed.TotalMilliseconds / 2000 * 1000:F1} us");
        var types = new Dictionary<string, int>();
        // A component overriding several hooks still counts once.
        void Walk(GameObject go) { foreach (var c in go.Components) { if (c.isActiveAndEnabled && (Over(c.GetType(), "Update") || Over(c.GetType(), "LateUpdate") || Over(c.GetType(), "FixedUpdate"))) { types[c.GetType().Name] = types.GetValueOrDefault(c.GetType().Name) + 1; } } foreach (var ch in go.transform.Children) Walk(ch.gameObject); }
        foreach (var r in f.Scene.RootObjects) Walk(r);
        sw.WriteLine(string.Join(", ", types.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value}")));
        // time the engine parts
        var raw = new RawInput();
        // Calls Update directly, without stepping the fixture, to compare with the frame figure.
        t = Stopwatch.StartNew(); for (int i = 0; i < 2000; i++) gm.Update(); sw.WriteLine($"gm.Update {t.Elapsed.TotalMilliseconds / 2000 * 1000:F2} us");
        File.WriteAllText("/tmp/catch-prof.txt", sw.ToString());
    }
}
