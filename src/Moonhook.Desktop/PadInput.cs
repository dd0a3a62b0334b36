using Moonhook.Engine;
using Raylib_cs;

namespace Moonhook.Desktop;

/// <summary>What one pad shows in a frame: its buttons held and its left stick (x right, y down, −1…1).</summary>
public struct PadState
{
    public bool up, down, left, right, a, b, shoulderLeft, shoulderRight;
    public float stickX, stickY;
}

/// <summary>
/// A gamepad as keys: the pad and the left stick move the focus like the arrows, A is Space (it presses,
/// and swings the hook in the field), B is the back key, the shoulders are Shift+Tab and Tab. A stick
/// direction goes down past 0.5 and up again under 0.3, so a resting stick near the edge does not
/// flicker; held, it repeats after 0.4 s every 0.12 s, as held arrows do.
/// </summary>
public sealed class PadInput
{
    public const float PressAt = 0.5f, ReleaseAt = 0.3f;
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.12f;
    private const int Pads = 4;

    private readonly PadState[] last = new PadState[Pads];
    private readonly Direction[] stick = new Direction[Pads];
    private readonly float[] heldFor = new float[Pads];
    private readonly float[] nextRepeat = new float[Pads];

    private enum Direction { None, Left, Right, Up, Down }

    /// <summary>Reads every pad Raylib knows of; a pad plugged in while the game runs is seen from its first frame.</summary>
    public void Read(RawInput raw, float dt)
    {
        for (int i = 0; i < Pads; i++)
        {
            var s = default(PadState);
            if (Raylib.IsGamepadAvailable(i))
            {
                s.up = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceUp);
                s.down = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceDown);
                s.left = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceLeft);
                s.right = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceRight);
                s.a = Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceDown);
                s.b = Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceRight);
                s.shoulderLeft = Raylib.IsGamepadButtonDown(i, GamepadButton.LeftTrigger1);
                s.shoulderRight = Raylib.IsGamepadButtonDown(i, GamepadButton.RightTrigger1);
                s.stickX = Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX);
                s.stickY = Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY);
            }
            Apply(i, s, dt, raw);
        }
    }

    /// <summary>Turns one pad's frame into keys. A pad that went away reads as all released.</summary>
    public void Apply(int pad, PadState s, float dt, RawInput raw)
    {
        ref var was = ref last[pad];
        if (s.up && !was.up) raw.PressKey(KeyCode.Up);
        if (s.down && !was.down) raw.PressKey(KeyCode.Down);
        if (s.left && !was.left) raw.PressKey(KeyCode.Left);
        if (s.right && !was.right) raw.PressKey(KeyCode.Right);
        if (s.a && !was.a) raw.PressKey(KeyCode.Space);
        if (!s.b && was.b) raw.backKeyReleased = true; // the back key acts when let go, as Escape does
        if (s.shoulderRight && !was.shoulderRight) raw.PressKey(KeyCode.Tab);
        if (s.shoulderLeft && !was.shoulderLeft) { raw.PressKey(KeyCode.Tab); raw.shiftHeld = true; }
        was = s;

        var dir = StickDirection(stick[pad], s.stickX, s.stickY);
        if (dir != stick[pad])
        {
            stick[pad] = dir;
            heldFor[pad] = 0;
            nextRepeat[pad] = RepeatDelay;
            if (dir != Direction.None) raw.PressKey(KeyOf(dir));
            return;
        }
        if (dir == Direction.None) return;
        heldFor[pad] += dt;
        if (heldFor[pad] >= nextRepeat[pad])
        {
            nextRepeat[pad] += RepeatEvery;
            raw.PressKey(KeyOf(dir));
        }
    }

    private static Direction StickDirection(Direction now, float x, float y)
    {
        // The held direction stays until its own axis falls under the release mark.
        switch (now)
        {
            case Direction.Left when x < -ReleaseAt:
            case Direction.Right when x > ReleaseAt:
            case Direction.Up when y < -ReleaseAt:
            case Direction.Down when y > ReleaseAt:
                return now;
        }
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        if (MathF.Max(ax, ay) < PressAt) return Direction.None;
        return ax >= ay ? (x < 0 ? Direction.Left : Direction.Right) : (y < 0 ? Direction.Up : Direction.Down);
    }

    private static KeyCode KeyOf(Direction d) => d switch
    {
        Direction.Left => KeyCode.Left,
        Direction.Right => KeyCode.Right,
        Direction.Up => KeyCode.Up,
        _ => KeyCode.Down,
    };
}
