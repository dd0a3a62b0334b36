using System.Globalization;
using System.Numerics;

namespace Moonhook.Engine;

public enum ScriptAction { Click, Tap, Press, Release, Key, Pause, Resume, Move, Wheel }

/// <summary>One line of an input script: at frame F do something.</summary>
public sealed record ScriptCommand(int Line, int Frame, ScriptAction Action, string? Name = null, Vector2 Point = default);

public sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Input scripts: one command a line, <c>#</c> starts a comment. Commands: <c>at F click NAME</c>,
/// <c>at F tap X Y</c>, <c>at F press X Y</c>, <c>at F release X Y</c>, <c>at F key KEY</c> (Escape, Tab, Shift+Tab, Enter, Space, Left, Right, Up, Down),
/// <c>at F pause</c>, <c>at F resume</c>, <c>at F move X Y</c> (the pointer moves, nothing pressed),
/// <c>at F wheel D</c>. Points are reference-canvas pixels, origin top left.
/// </summary>
public static class ScriptParser
{
    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var list = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
            if (ParseOne(lines[i], i + 1) is ScriptCommand c) list.Add(c);
        return list;
    }

    /// <summary>One line of a script; null for a blank or comment line.</summary>
    public static ScriptCommand? ParseOne(string line, int lineNo)
    {
        int hash = line.IndexOf('#');
        if (hash >= 0) line = line[..hash];
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 0 ? null : ParseLine(parts, lineNo);
    }

    private static ScriptCommand ParseLine(string[] p, int line)
    {
        ScriptException Bad(string why) => new($"script line {line}: {why}");
        if (p[0] != "at") throw Bad($"expected 'at F ...', found '{p[0]}'");
        if (p.Length < 3) throw Bad("expected 'at F COMMAND ...'");
        if (!int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw Bad($"'{p[1]}' is not a frame number");
        string verb = p[2];
        int args = p.Length - 3;
        switch (verb)
        {
            case "click":
                if (args != 1) throw Bad("click takes one object name");
                return new ScriptCommand(line, frame, ScriptAction.Click, p[3]);
            case "tap" or "press" or "release" or "move":
                if (args != 2) throw Bad($"{verb} takes X and Y");
                if (!TryCoord(p[3], out float x) || !TryCoord(p[4], out float y))
                    throw Bad($"'{p[3]} {p[4]}' are not coordinates");
                if (x < 0 || x > Scene.ScreenSize.X || y < 0 || y > Scene.ScreenSize.Y)
                    throw Bad($"point {p[3]} {p[4]} is outside the 1080 x 1920 canvas");
                var action = verb switch { "tap" => ScriptAction.Tap, "press" => ScriptAction.Press, "move" => ScriptAction.Move, _ => ScriptAction.Release };
                return new ScriptCommand(line, frame, action, null, new Vector2(x, y));
            case "key":
                if (args != 1 || !KeyNames.TryParse(p[3], out _, out _)) throw Bad($"key takes one of {KeyNames.All}");
                return new ScriptCommand(line, frame, ScriptAction.Key, p[3]);
            case "wheel":
                if (args != 1 || !TryCoord(p[3], out float d)) throw Bad("wheel takes one number of steps");
                return new ScriptCommand(line, frame, ScriptAction.Wheel, null, new Vector2(0, d));
            case "pause" or "resume":
                if (args != 0) throw Bad($"{verb} takes no arguments");
                return new ScriptCommand(line, frame, verb == "pause" ? ScriptAction.Pause : ScriptAction.Resume);
            default:
                throw Bad($"unknown command '{verb}'");
        }
    }

    /// <summary>
    /// Invariant culture keeps the decimal point the same on every machine. The finite check is
    /// needed because TryParse also accepts "NaN" and "Infinity", and NaN would slip through the
    /// range comparisons.
    /// </summary>
    private static bool TryCoord(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && float.IsFinite(v);
}

/// <summary>
/// Feeds a script's commands into the raw input of the frames they name. A press and its release land
/// on consecutive frames, as a real click does.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptCommand> commands;
    private int next;
    private Vector2? releaseAt;

    public ScriptPlayer(IReadOnlyList<ScriptCommand> commands)
    {
        // Commands may be written in any frame order; those of one frame run in the order of their
        // lines.
        this.commands = commands.OrderBy(c => c.Frame).ThenBy(c => c.Line).ToList();
    }

    /// <summary>
    /// A pending release counts as unfinished work; otherwise a run ending with a tap could stop
    /// while the pointer is still held.
    /// </summary>
    public bool Finished => next >= commands.Count && releaseAt == null;

    /// <summary>Applies the commands of <paramref name="frame"/> to <paramref name="raw"/>.</summary>
    public void Apply(int frame, Scene? scene, RawInput raw)
    {
        if (releaseAt is Vector2 r)
        {
            raw.pointerPosition = r;
            raw.pointerReleased = true;
            raw.pointerHeld = false;
            releaseAt = null;
        }
        while (next < commands.Count && commands[next].Frame <= frame)
        {
            var c = commands[next++];
            switch (c.Action)
            {
                case ScriptAction.Click:
                    PressAt(raw, CentreOf(c, scene));
                    break;
                case ScriptAction.Tap:
                    PressAt(raw, c.Point);
                    break;
                default:
                    ApplyPlain(c, raw);
                    break;
            }
        }
    }

    /// <summary>A command that needs no scene and no later frame: press, release, move, wheel, key, pause.</summary>
    public static void ApplyPlain(ScriptCommand c, RawInput raw)
    {
        switch (c.Action)
        {
            case ScriptAction.Press:
                raw.pointerPosition = c.Point;
                raw.pointerPressed = true;
                raw.pointerHeld = true;
                break;
            case ScriptAction.Release:
                raw.pointerPosition = c.Point;
                raw.pointerReleased = true;
                raw.pointerHeld = false;
                break;
            case ScriptAction.Move:
                raw.pointerPosition = c.Point;
                break;
            case ScriptAction.Wheel:
                raw.wheel += c.Point.Y;
                break;
            case ScriptAction.Key:
                PressKey(raw, c.Name ?? "Escape");
                break;
            case ScriptAction.Pause:
                raw.paused = true;
                break;
            case ScriptAction.Resume:
                raw.paused = false;
                break;
            default:
                throw new ArgumentException($"{c.Action} needs the scene or the next frame");
        }
    }

    /// <summary>Escape is the back key (it acts when let go); the others go down this frame.</summary>
    public static void PressKey(RawInput raw, string name)
    {
        KeyNames.TryParse(name, out var key, out bool shift);
        if (key == KeyCode.Escape) { raw.backKeyReleased = true; return; }
        raw.PressKey(key);
        raw.shiftHeld |= shift;
    }

    private void PressAt(RawInput raw, Vector2 p)
    {
        raw.pointerPosition = p;
        raw.pointerPressed = true;
        raw.pointerHeld = true;
        releaseAt = p;
    }

    /// <summary>
    /// Needs a command with a Name, which the parser gives to each Click. A missing scene is
    /// reported in the same way as a missing object.
    /// </summary>
    private static Vector2 CentreOf(ScriptCommand c, Scene? scene)
    {
        var go = scene?.FindActive(c.Name!)
            ?? throw new ScriptException($"script line {c.Line}: no shown object named '{c.Name}' at frame {c.Frame}");
        return ScreenCentre(go) ?? throw new ScriptException($"script line {c.Line}: '{c.Name}' has no place on screen");
    }

    /// <summary>
    /// The centre of a shown object on screen: its rectangle under a canvas, else through the camera the
    /// centre of its collider (what a touch must hit), else its position.
    /// </summary>
    public static Vector2? ScreenCentre(GameObject go)
    {
        var rect = go.GetComponent<UiRect>();
        if (rect != null) return rect.Center;
        var cam = go.scene.mainCamera;
        var collider = go.GetComponent<Collider2D>();
        return cam?.WorldToScreenPoint(collider != null ? collider.WorldCenter : go.transform.position);
    }
}
