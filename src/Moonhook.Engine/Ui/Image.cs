namespace Moonhook.Engine;

/// <summary>A picture filling its rectangle.</summary>
public sealed class Image : Component
{
    public string? sprite;
    public Color color = Color.white;
    public ImageType type;
    public float fillAmount = 1f;
    /// <summary>Border in reference pixels kept unscaled when sliced.</summary>
    public float sliceBorder = 48f;
    public bool raycastTarget = true;
    public bool preserveAspect;
}
