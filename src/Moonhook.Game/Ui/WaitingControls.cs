using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Ui;

/// <summary>
/// No control stays silent: every faded control floats why it cannot act.
/// </summary>
public static class WaitingControls
{
    /// <summary>Gives the faded controls their refusals; runs once the whole scene is built.</summary>
    public static void Apply(Scene scene, Gamemanager gm) => RefusalReasons(scene, gm);

    /// <summary>Why a faded control cannot act, by the control's name; any other faded control says it is not available now.</summary>
    private static readonly (string Prefix, int Message)[] Reasons =
    [
        ("PButton", ScreenMessages.NoPlanetYet),
        ("RewardDayQuest", ScreenMessages.FinishQuestFirst),
        ("RewardAccQuest", ScreenMessages.FinishQuestFirst),
        ("DayQuestAllBtn", ScreenMessages.FinishQuestFirst),
        ("AccQuestAllBtn", ScreenMessages.FinishQuestFirst),
    ];

    /// <summary>Gives every control of the scene that has no refusal of its own one that floats its reason.</summary>
    private static void RefusalReasons(Scene scene, Gamemanager gm)
    {
        foreach (var root in scene.RootObjects) Walk(root.transform);

        void Walk(Transform t)
        {
            if (t.gameObject.GetComponent<Button>() is { onRefused: null } b)
            {
                int message = ScreenMessages.NotAvailable;
                foreach (var (prefix, m) in Reasons)
                    if (t.gameObject.name.StartsWith(prefix, StringComparison.Ordinal)) { message = m; break; }
                b.onRefused = () => gm.getHUDText(message);
            }
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
    }
}

/// <summary>
/// The arrows of a paged screen look disabled at its ends and say so when pressed there: the back arrow
/// on the first page, the next arrow on the last.
/// </summary>
public sealed class PageArrows : Component
{
    public Button prev = null!, next = null!;
    public Func<int> page = () => 1;
    public Func<int> pages = () => 1;

    public override void Awake()
    {
        // The page operation still runs (it knows the ends and gives the page sound); the message says why nothing turned.
        prev.onRefused = () => { prev.onClick?.Invoke(); Gamemanager.instance.getHUDText(ScreenMessages.FirstPage); };
        next.onRefused = () => { next.onClick?.Invoke(); Gamemanager.instance.getHUDText(ScreenMessages.LastPage); };
    }

    public override void OnEnable() => Update();

    public override void Update()
    {
        int p = page(), n = pages();
        bool back = p > 1, on = p < n;
        if (prev.interactable != back) prev.interactable = back;
        if (next.interactable != on) next.interactable = on;
    }
}

/// <summary>Shows a prompt in a label's place while that label has no text (a panel with nothing picked yet).</summary>
public sealed class ShownWhenEmpty : Component
{
    public Label watched = null!;
    public GameObject shown = null!;

    public override void LateUpdate()
    {
        bool empty = watched.text.Length == 0;
        if (shown.activeSelf != empty) shown.SetActive(empty);
    }
}
