using System.Numerics;

namespace Moonhook.Engine;

/// <summary>What the host saw since the last frame: pointer presses and releases, keys, pause.</summary>
public sealed class RawInput
{
    public Vector2 pointerPosition;
    public bool pointerPressed;   // a press began since the last frame
    public bool pointerReleased;  // a release happened since the last frame
    public bool pointerHeld;
    public float wheel;
    public bool backKeyReleased;
    public bool paused;
    /// <summary>Keys pressed (or repeated) since the last frame, one bit per <see cref="KeyCode"/>.</summary>
    public int keysPressed;
    /// <summary>Shift was held with those keys (Shift+Tab goes back).</summary>
    public bool shiftHeld;

    public void PressKey(KeyCode key) => keysPressed |= 1 << (int)key;

    public void ClearEdges()
    {
        keysPressed = 0;
        shiftHeld = false;
        pointerPressed = false;
        pointerReleased = false;
        wheel = 0;
        backKeyReleased = false;
    }
}

/// <summary>The frame's input, as components read it. Positions are reference pixels, y down.</summary>
public sealed class InputState
{
    public Vector2 mousePosition { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerHeld { get; private set; }
    public bool pointerUp { get; private set; }
    public float wheel { get; private set; }
    public bool backKeyUp { get; private set; }
    public bool applicationPaused { get; private set; }
    /// <summary>
    /// The pointer is over a user-interface element that takes pointer events; found on the frames where a
    /// press begins or the wheel turns (false on others).
    /// </summary>
    public bool pointerOverUi { get; internal set; }

    public bool GetMouseButtonDown(int button) => button == 0 && pointerDown;
    public bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && pointerUp;
    public bool GetKeyUp(KeyCode key) => key == KeyCode.Escape && backKeyUp;
    /// <summary>A key went down (or repeated) this frame; Escape counts when it is let go, as the back key.</summary>
    public bool GetKeyDown(KeyCode key) => key == KeyCode.Escape ? backKeyUp : (keys & (1 << (int)key)) != 0;
    public bool shiftHeld { get; private set; }
    /// <summary>Any key this frame, the back key included.</summary>
    public bool anyKeyDown => keys != 0 || backKeyUp;
    private int keys;
    /// <summary>Space went down while it is the field's touch (see <see cref="UiFocus.spaceIsFieldTouch"/>).</summary>
    public bool spaceTouchDown { get; internal set; }
    public bool IsPointerOverGameObject() => pointerOverUi;

    /// <summary>A touch made for the keyboard focus: down this frame at the point, or let go there.</summary>
    internal void Touch(Vector2 point, bool down)
    {
        mousePosition = point;
        pointerDown = down;
        pointerHeld = down;
        pointerUp = !down;
    }

    internal void Snapshot(RawInput raw)
    {
        mousePosition = raw.pointerPosition;
        pointerDown = raw.pointerPressed;
        pointerUp = raw.pointerReleased;
        pointerHeld = raw.pointerHeld || raw.pointerPressed && !raw.pointerReleased;
        wheel = raw.wheel;
        backKeyUp = raw.backKeyReleased;
        applicationPaused = raw.paused;
        keys = raw.keysPressed;
        shiftHeld = raw.shiftHeld;
    }
}

public enum KeyCode
{
    Escape,
    Tab,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>Key names as scripts and recordings write them: <c>Tab</c>, <c>Shift+Tab</c>, <c>Enter</c>, …</summary>
public static class KeyNames
{
    public const string ShiftTab = "Shift+Tab";
    private static readonly string[] names = Enum.GetNames<KeyCode>();

    public static string Name(KeyCode key) => names[(int)key];

    public static bool TryParse(string name, out KeyCode key, out bool shift)
    {
        shift = name == ShiftTab;
        if (shift) { key = KeyCode.Tab; return true; }
        return Enum.TryParse(name, ignoreCase: false, out key) && Enum.IsDefined(key) && !int.TryParse(name, out _);
    }

    public static string All => string.Join(", ", Enum.GetNames<KeyCode>()) + ", " + ShiftTab;
}
