using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Subtitles;

/// <summary>
/// Puts the typing component on the main screen's subtitle label, gives the label its look and
/// wires the game manager's subtitle hooks (language switch, the fishing game's credit).
/// </summary>
public static class TypingScene
{
    public const string ObjectName = "SubTitleObj";

    /// <summary>A pale lavender white: softer than the counters, still clear on the night sky.</summary>
    public static readonly Color TextColor = Color.FromHex("#F4F0FF");

    // Between the two icon columns and just above the rabbit's ears, two lines at most.
    private static readonly Vector2 Center = new(540, 1030);
    private static readonly Vector2 Size = new(760, 150);
    private const float FontSize = 40f;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var label = SubtitleLabel(ctx);
        label.wrap = true;
        label.bold = false;
        label.fontSize = FontSize;
        label.alignment = TextAlign.Center;
        label.color = TextColor.WithAlpha(0f); // nothing shows until the first line fades in
        label.text = "";
        label.gameObject.transform.localPosition = Center;
        var rect = label.GetComponent<UiRect>();
        if (rect != null) rect.size = Size;

        int lines = LangResources.Load(ctx.scene.services.texts, LangResources.SubTitleLang).LineCount;
        var typingText = label.gameObject.AddComponent(new TypingText
        {
            m_TypingText = label,
            msgTot = Math.Max(1, lines),
        });

        gm.typingText = typingText;
        gm.subtitleTyping = () => typingText.typing;
        gm.subtitleSwitchLang = typingText.switchLang;
        gm.startSubtitleTyping = () =>
        {
            if (!typingText.typing) typingText.typing = true;
        };
    }

    // The main screen normally made the label already; a scene without it still gets one.
    private static Label SubtitleLabel(SceneContext ctx)
    {
        var existing = ctx.gm.SubTitleObj;
        var label = existing != null ? existing.GetComponent<Label>() : null;
        if (label != null) return label;
        label = UiBuilder.Label(ctx.main, ObjectName, "", Center, Size, FontSize);
        ctx.gm.SubTitleObj = label.gameObject;
        return label;
    }
}
