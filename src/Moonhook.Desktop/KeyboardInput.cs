using Moonhook.Engine;
using Raylib_cs;

namespace Moonhook.Desktop;

/// <summary>The keys that move and use the focus, read from Raylib into the frame's raw input.</summary>
public static class KeyboardInput
{
    public static void Read(RawInput raw)
    {
        // Moving keys repeat while held; pressing keys act once a press.
        if (PressedOrRepeat(KeyboardKey.Tab)) raw.PressKey(KeyCode.Tab);
        if (PressedOrRepeat(KeyboardKey.Left)) raw.PressKey(KeyCode.Left);
        if (PressedOrRepeat(KeyboardKey.Right)) raw.PressKey(KeyCode.Right);
        if (PressedOrRepeat(KeyboardKey.Up)) raw.PressKey(KeyCode.Up);
        if (PressedOrRepeat(KeyboardKey.Down)) raw.PressKey(KeyCode.Down);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) raw.PressKey(KeyCode.Enter);
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) raw.PressKey(KeyCode.Space);
        raw.shiftHeld |= Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
    }

    private static bool PressedOrRepeat(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
}
