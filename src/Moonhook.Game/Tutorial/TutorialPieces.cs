using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Tutorial;

/// <summary>
/// A tutorial arrow: every frame it stands beside the control it points at, following the control when
/// it moves (the planet strip scrolls), and draws only while that control is shown. Whether the arrow
/// itself is shown is the tutorial's business.
/// </summary>
public sealed class TutorialPointer : Component
{
    /// <summary>How deep the tip reaches into the control at least, and how far it bobs in and out.</summary>
    public const float Inset = 8f, Bob = 12f;
    /// <summary>Blank border of the arrow picture in front of its tip, as a share of its length.</summary>
    public const float TipMargin = 14f / 144f;

    public string target = "";
    public string side = "above";
    private GameObject? found;
    private Image image = null!;
    private UiRect rect = null!;
    private float clock;

    /// <summary>The point of the tip, in interface pixels (valid while the arrow draws).</summary>
    public Vector2 Tip { get; private set; }

    public override void Awake()
    {
        image = GetComponent<Image>()!;
        rect = GetComponent<UiRect>()!;
    }

    public override void OnEnable() => clock = 0f;

    public GameObject? Target()
    {
        // Planet buttons are made again when the strip refills, and the bag has hidden namesakes: a target
        // that is gone or hidden is looked up anew among the shown objects.
        if (found == null || found.destroyed || !found.activeInHierarchy) found = scene.FindActive(target) ?? found;
        return found is { destroyed: false } ? found : null;
    }

    public override void LateUpdate()
    {
        var go = Target();
        var targetRect = go != null && go.activeInHierarchy ? go.GetComponent<UiRect>() : null;
        image.enabled = targetRect != null;
        if (targetRect == null) return;
        clock += Time.unscaledDeltaTime;
        float bob = Bob * 0.5f * (1f - MathF.Cos(clock * 4f));
        var c = targetRect.Center;
        var half = targetRect.WorldSize * 0.5f;
        var me = rect.WorldSize;
        float depth = Inset + bob;
        (Vector2 tip, Vector2 centre) = side switch
        {
            "below" => (new Vector2(c.X, c.Y + half.Y - depth), new Vector2(0, me.Y * (0.5f - TipMargin))),
            "left" => (new Vector2(c.X - half.X + depth, c.Y), new Vector2(-me.X * (0.5f - TipMargin), 0)),
            "right" => (new Vector2(c.X + half.X - depth, c.Y), new Vector2(me.X * (0.5f - TipMargin), 0)),
            _ => (new Vector2(c.X, c.Y - half.Y + depth), new Vector2(0, -me.Y * (0.5f - TipMargin))),
        };
        Tip = tip;
        transform.position = tip + centre;
    }

    public static string SpriteFor(string side) => side switch
    {
        "below" => "tutorial_arrow_up",
        "left" => "tutorial_arrow_right",
        "right" => "tutorial_arrow_left",
        _ => "tutorial_arrow",
    };
}

/// <summary>A control on a tutorial page that hides the page it belongs to.</summary>
public sealed class CloseButton : Component
{
    public GameObject tutorialObg = null!;

    public void CloseObj() => tutorialObg.SetActive(false);
}

/// <summary>
/// A page's next control acts only while its step is the one the tutorial is at: page 6 shows with the
/// credit, which can come before the enemy page's timer, and passing it early would leave that page up.
/// </summary>
public sealed class TutorialNextGate : Component
{
    public int step;
    private Button button = null!;

    public override void Awake() => button = GetComponent<Button>()!;

    public override void Update() => button.interactable = Gamemanager.instance.FirstOpenTutorialStep() == step;
}

/// <summary>
/// A main-screen control that waits for the end of the tutorial (its popup refuses to open until then):
/// it looks faded and says why while the tutorial runs, and comes alive once with its end.
/// </summary>
public sealed class TutorialHold : Component
{
    private Button button = null!;
    private bool released;

    public override void Awake()
    {
        button = GetComponent<Button>()!;
        button.onRefused = () => Gamemanager.instance.getHUDText(Languages.TutorialMessages.FinishTutorialFirst);
    }

    public override void Update()
    {
        if (released) return;
        bool done = Gamemanager.instance.Tutorial;
        button.interactable = done;
        released = done;
    }
}
