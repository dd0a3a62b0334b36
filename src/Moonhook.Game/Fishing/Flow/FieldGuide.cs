using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Fishing.Flow;

/// <summary>
/// Keeps the field readable while fishing: a pulsing "Touch to swing" under the hook until the first
/// touch of every fishing game, and the planet panel at the top fading away once the swing has begun.
/// </summary>
public sealed class FieldGuide : Component
{
    /// <summary>Seconds the planet panel stays after the swing begins, then the seconds it takes to fade.</summary>
    public const float PanelStay = 1.5f, PanelFade = 0.6f;

    public Label hint = null!;
    public UiFade hintFade = null!;
    public UiFade panel = null!;

    private float swinging;
    private float clock;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        bool fishing = gm.gameSts == GameStates.Fishing;
        bool started = gm.point != null && gm.point.start;
        // The clock restarts with each fishing game and runs on through its results, so the panel stays away.
        if (fishing && !started) swinging = 0f;
        else if (gm.gameSts is GameStates.Fishing or GameStates.Ending or GameStates.Results) swinging += Time.deltaTime;

        // The tutorial's own page says the same, so its hint would only repeat it.
        bool showHint = fishing && !started && gm.Tutorial;
        var plate = hintFade.gameObject;
        if (plate.activeSelf != showHint) plate.SetActive(showHint);
        if (showHint)
        {
            clock += Time.unscaledDeltaTime;
            hintFade.Alpha = 0.85f + 0.15f * MathF.Sin(clock * 4f);
        }
        else clock = 0f;

        float a = swinging <= PanelStay ? 1f : MathF.Max(0f, 1f - (swinging - PanelStay) / PanelFade);
        panel.Alpha = a;
        bool panelShown = a > 0f;
        if (panel.gameObject.activeSelf != panelShown) panel.gameObject.SetActive(panelShown);
    }

    public static void Build(SceneContext ctx)
    {
        // A dark plate under the words keeps them readable over any stars; touches pass through both.
        // Below the widest catch circle at rest, so it never covers the circle.
        var plate = UiBuilder.Image(ctx.inGame, "TouchToSwing", "ui_panel", new Vector2(540, 1420), new Vector2(560, 104));
        plate.type = ImageType.Sliced;
        plate.sliceBorder = 36f;
        plate.raycastTarget = false;
        var words = UiBuilder.Label(plate.transform, "Text", "Touch to swing", Vector2.Zero, new Vector2(520, 88), 52f, bold: true);
        words.gameObject.AddComponent(new SetText { num = ScreenMessages.TouchToSwing });

        var guide = ctx.scene.CreateObject("FieldGuide").AddComponent<FieldGuide>();
        guide.hint = words;
        guide.hintFade = plate.gameObject.AddComponent<UiFade>();
        plate.gameObject.SetActive(false);
        guide.panel = ctx.gm.InGameInfo.gameObject.AddComponent<UiFade>();
    }
}

/// <summary>
/// Fades a whole element: every picture and text under it keeps its own opacity times <see cref="Alpha"/>.
/// The opacities are taken when the element is built, so later colour changes by other code are not kept.
/// </summary>
public sealed class UiFade : Component
{
    private Image[] images = [];
    private float[] imageAlpha = [];
    private Label[] labels = [];
    private float[] labelAlpha = [];
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (value == alpha) return;
            alpha = value;
            Apply();
        }
    }

    public override void Awake()
    {
        var imgs = new List<Image>();
        var lbls = new List<Label>();
        Collect(transform, imgs, lbls);
        images = imgs.ToArray();
        imageAlpha = images.Select(i => i.color.a).ToArray();
        labels = lbls.ToArray();
        labelAlpha = labels.Select(l => l.color.a).ToArray();
    }

    private void Apply()
    {
        for (int i = 0; i < images.Length; i++) images[i].color = images[i].color.WithAlpha(imageAlpha[i] * alpha);
        for (int i = 0; i < labels.Length; i++) labels[i].color = labels[i].color.WithAlpha(labelAlpha[i] * alpha);
    }

    private static void Collect(Transform t, List<Image> imgs, List<Label> lbls)
    {
        var go = t.gameObject;
        if (go.GetComponent<Image>() is { } img) imgs.Add(img);
        if (go.GetComponent<Label>() is { } lbl) lbls.Add(lbl);
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i), imgs, lbls);
    }
}
