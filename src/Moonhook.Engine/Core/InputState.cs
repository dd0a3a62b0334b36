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

    public void ClearEdges()
    {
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
    /// <summary>The pointer is over a user-interface element that takes pointer events.</summary>
    public bool pointerOverUi { get; internal set; }

    public bool GetMouseButtonDown(int button) => button == 0 && pointerDown;
    public bool GetMouseButton(int button) => button == 0 && pointerHeld;
    public bool GetMouseButtonUp(int button) => button == 0 && pointerUp;
    public bool GetKeyUp(KeyCode key) => key == KeyCode.Escape && backKeyUp;
    public bool IsPointerOverGameObject() => pointerOverUi;

    internal void Snapshot(RawInput raw)
    {
        mousePosition = raw.pointerPosition;
        pointerDown = raw.pointerPressed;
        pointerUp = raw.pointerReleased;
        pointerHeld = raw.pointerHeld || raw.pointerPressed && !raw.pointerReleased;
        wheel = raw.wheel;
        backKeyUp = raw.backKeyReleased;
        applicationPaused = raw.paused;
    }
}

public enum KeyCode
{
    Escape,
}
