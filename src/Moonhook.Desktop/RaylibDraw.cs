using System.Numerics;
using Raylib_cs;

namespace Moonhook.Desktop;

/// <summary>One drawing call of a frame, as recorded.</summary>
public readonly record struct DrawOp(DrawOpKind Kind, Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin,
    float Rotation, Color Tint, BlendMode Blend);

public enum DrawOpKind { Texture, Rectangle, Clear, BeginBlend, EndBlend, BeginScissor, EndScissor, BlendingOn, BlendingOff }

/// <summary>
/// The Raylib calls the renderer and the text drawer make, in one place, so that one frame can be
/// recorded and replayed as is: replaying shows what the picture itself costs, apart from the engine
/// and the renderer that produced it.
/// </summary>
public static class RaylibDraw
{
    private static List<DrawOp>? recording;

    /// <summary>Records every call until <see cref="StopRecording"/>; the calls are still made.</summary>
    public static void StartRecording() => recording = new List<DrawOp>(4096);

    public static List<DrawOp> StopRecording()
    {
        var ops = recording ?? new List<DrawOp>();
        recording = null;
        return ops;
    }

    public static void Texture(Texture2D tex, Rectangle src, Rectangle dest, Vector2 origin, float rotation, Color tint)
    {
        recording?.Add(new DrawOp(DrawOpKind.Texture, tex, src, dest, origin, rotation, tint, default));
        Raylib.DrawTexturePro(tex, src, dest, origin, rotation, tint);
    }

    public static void Rectangle(int x, int y, int width, int height, Color color)
    {
        recording?.Add(new DrawOp(DrawOpKind.Rectangle, default, default, new Rectangle(x, y, width, height), default, 0, color, default));
        Raylib.DrawRectangle(x, y, width, height, color);
    }

    public static void Clear(Color color)
    {
        recording?.Add(new DrawOp(DrawOpKind.Clear, default, default, default, default, 0, color, default));
        Raylib.ClearBackground(color);
    }

    public static void BeginBlend(BlendMode mode)
    {
        recording?.Add(new DrawOp(DrawOpKind.BeginBlend, default, default, default, default, 0, default, mode));
        Raylib.BeginBlendMode(mode);
    }

    public static void EndBlend()
    {
        recording?.Add(new DrawOp(DrawOpKind.EndBlend, default, default, default, default, 0, default, default));
        Raylib.EndBlendMode();
    }

    /// <summary>Switches blending on or off; the quads batched so far are drawn first under the old state.</summary>
    public static void Blending(bool on)
    {
        recording?.Add(new DrawOp(on ? DrawOpKind.BlendingOn : DrawOpKind.BlendingOff, default, default, default, default, 0, default, default));
        SetBlending(on);
    }

    private static void SetBlending(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    public static void BeginScissor(int x, int y, int width, int height)
    {
        recording?.Add(new DrawOp(DrawOpKind.BeginScissor, default, default, new Rectangle(x, y, width, height), default, 0, default, default));
        Raylib.BeginScissorMode(x, y, width, height);
    }

    public static void EndScissor()
    {
        recording?.Add(new DrawOp(DrawOpKind.EndScissor, default, default, default, default, 0, default, default));
        Raylib.EndScissorMode();
    }

    /// <summary>Makes the recorded calls again.</summary>
    public static void Replay(List<DrawOp> ops)
    {
        for (int i = 0; i < ops.Count; i++)
        {
            var op = ops[i];
            switch (op.Kind)
            {
                case DrawOpKind.Texture: Raylib.DrawTexturePro(op.Texture, op.Source, op.Dest, op.Origin, op.Rotation, op.Tint); break;
                case DrawOpKind.Rectangle: Raylib.DrawRectangle((int)op.Dest.X, (int)op.Dest.Y, (int)op.Dest.Width, (int)op.Dest.Height, op.Tint); break;
                case DrawOpKind.Clear: Raylib.ClearBackground(op.Tint); break;
                case DrawOpKind.BeginBlend: Raylib.BeginBlendMode(op.Blend); break;
                case DrawOpKind.EndBlend: Raylib.EndBlendMode(); break;
                case DrawOpKind.BeginScissor: Raylib.BeginScissorMode((int)op.Dest.X, (int)op.Dest.Y, (int)op.Dest.Width, (int)op.Dest.Height); break;
                case DrawOpKind.EndScissor: Raylib.EndScissorMode(); break;
                case DrawOpKind.BlendingOn: SetBlending(true); break;
                case DrawOpKind.BlendingOff: SetBlending(false); break;
            }
        }
    }
}
