using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// A strip that scrolls its content horizontally by drag or wheel when the content is wider than the
/// strip's own rectangle. <see cref="offset"/> is 0 at the left end and negative further right.
/// </summary>
public sealed class ScrollStrip : Component
{
    public Transform? content;
    public float contentWidth;
    public float offset;
    public float wheelStep = 120f;

    public float MinOffset
    {
        get
        {
            var rect = GetComponent<UiRect>();
            float view = rect?.size.X ?? 0f;
            return MathF.Min(0f, view - contentWidth);
        }
    }

    public void ScrollBy(float dx)
    {
        offset = Math.Clamp(offset + dx, MinOffset, 0f);
        Apply();
    }

    public void Apply()
    {
        if (content == null) return;
        offset = Math.Clamp(offset, MinOffset, 0f);
        content.localPosition = new Vector2(offset, content.localPosition.Y);
    }
}
