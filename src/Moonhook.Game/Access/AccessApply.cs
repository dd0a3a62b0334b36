using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Access;

/// <summary>
/// Applies the accessibility choices when one changes (and on the first frame): reduced motion for the
/// scene, the subtitle's size, the colour-blind looks and the interface size.
/// </summary>
public sealed class AccessApply : Component
{
    /// <summary>The subtitle box grows in height with its text; in width only as far as the picture has room.</summary>
    public const float SubtitleMaxWidth = 1000f;

    /// <summary>The colour-blind looks are the sprites named with this suffix.</summary>
    public const string ColourSafeSuffix = "_safe";

    public AccessSettings settings = null!;
    private int applied = -1;
    private Label? subtitle;
    private float subtitleFont;
    private Vector2 subtitleBox;

    public override void Start()
    {
        var gm = Gamemanager.instance;
        subtitle = gm.SubTitleObj != null ? gm.SubTitleObj.GetComponent<Label>() : null;
        if (subtitle != null)
        {
            subtitleFont = subtitle.fontSize;
            subtitleBox = subtitle.GetComponent<UiRect>()?.size ?? Vector2.Zero;
        }
        Apply();
    }

    public override void Update()
    {
        if (applied != settings.version) Apply();
    }

    private void Apply()
    {
        applied = settings.version;
        scene.reducedMotion = settings.reducedMotion;
        scene.spriteVariant = settings.colourSafe ? ColourSafeSuffix : null;
        scene.uiScaler.scale = settings.uiScale;
        if (subtitle != null)
        {
            float f = settings.subtitleSize;
            subtitle.fontSize = subtitleFont * f;
            if (subtitle.GetComponent<UiRect>() is UiRect rect)
                rect.size = new Vector2(MathF.Min(subtitleBox.X * f, SubtitleMaxWidth), subtitleBox.Y * f);
        }
    }
}
