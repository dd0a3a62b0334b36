using System.Numerics;

namespace Moonhook.Engine;

/// <summary>A viewport rectangle in fractions of the screen, origin bottom left.</summary>
public readonly record struct ViewRect(float x, float y, float width, float height)
{
    public static readonly ViewRect Full = new(0f, 0f, 1f, 1f);
}

/// <summary>
/// Orthographic camera. Screen points are reference pixels of the 1080 × 1920 picture with the origin
/// at the top left and y down; world y is up.
/// </summary>
public sealed class Camera : Component
{
    public float orthographicSize = 7f;
    public ViewRect rect = ViewRect.Full;
    public Color backgroundColor = Color.FromHex("#0B1026");

    public static Vector2 ScreenSize => Scene.ScreenSize;
    public float aspect => ScreenSize.X * rect.width / (ScreenSize.Y * rect.height);

    public override void Awake() => scene.mainCamera ??= this;

    public override void OnDestroy()
    {
        if (scene.mainCamera == this) scene.mainCamera = null;
    }

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenSize.Y * rect.height / (2f * orthographicSize);

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var cam = transform.position;
        float halfH = orthographicSize, halfW = orthographicSize * aspect;
        float u = ((world.X - cam.X) / halfW + 1f) * 0.5f;
        float v = ((world.Y - cam.Y) / halfH + 1f) * 0.5f;
        float sx = (rect.x + u * rect.width) * ScreenSize.X;
        float syUp = (rect.y + v * rect.height) * ScreenSize.Y;
        return new Vector2(sx, ScreenSize.Y - syUp);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var cam = transform.position;
        float halfH = orthographicSize, halfW = orthographicSize * aspect;
        float u = (screen.X / ScreenSize.X - rect.x) / rect.width;
        float v = ((ScreenSize.Y - screen.Y) / ScreenSize.Y - rect.y) / rect.height;
        return new Vector2(cam.X + (u * 2f - 1f) * halfW, cam.Y + (v * 2f - 1f) * halfH);
    }
}

/// <summary>Fits the game's 9:16 picture into a window of any shape.</summary>
public static class Letterbox
{
    public const float PictureAspect = 9f / 16f;

    /// <summary>
    /// The picture's rectangle as fractions of the window (origin bottom left): bars at the sides for a
    /// wider window, above and below for a taller one.
    /// </summary>
    public static ViewRect Fit(float windowWidth, float windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return ViewRect.Full;
        float a = windowWidth / windowHeight;
        if (a > PictureAspect)
            return new ViewRect((1f - PictureAspect / a) / 2f, 0f, PictureAspect / a, 1f);
        return new ViewRect(0f, (1f - a / PictureAspect) / 2f, 1f, a / PictureAspect);
    }
}
