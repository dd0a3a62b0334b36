using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Ui;

/// <summary>
/// A tabbed popup's tab bar: per tab a rabbit picture and a page, one of each shown. Every opening starts
/// on the first tab. The tab buttons (if set) show which tab is lit.
/// </summary>
public sealed class Inventory : Component
{
    public const string TabOn = "ui_tab_on", TabOff = "ui_tab_off";

    public GameObject[] UIRabbit = [];
    public GameObject[] Popup = [];
    /// <summary>The tab buttons' pictures, lit for the shown tab; may be empty.</summary>
    public Image[] tabs = [];

    /// <summary>The rabbit picture that goes with one tab, in a corner of its popup.</summary>
    public static GameObject TabRabbit(Transform panel, string name, string sprite, System.Numerics.Vector2 at, float size)
    {
        var rabbit = UiBuilder.Image(panel, name, sprite, at, new System.Numerics.Vector2(size, size));
        rabbit.raycastTarget = false;
        rabbit.preserveAspect = true;
        return rabbit.gameObject;
    }

    public override void Awake() => Init();
    // A tab chosen in the frame the popup first opened (the free gifts from the main screen) stays.
    public override void Start()
    {
        if (shown < 0) Init();
    }

    public void Init() => Show(0);

    /// <summary>A tab button, with its tab number; other numbers leave the shown tab.</summary>
    public void ClickTopBarButton(int input)
    {
        if (input < 0 || input >= UIRabbit.Length || input >= Popup.Length) return;
        Show(input);
        Gamemanager.instance?.eftSoundManager?.PlayEffSound(EffectSound.POPUP);
    }

    /// <summary>The tab shown, or −1.</summary>
    public int shown { get; private set; } = -1;

    private void Show(int tab)
    {
        for (int i = 0; i < UIRabbit.Length; i++)
        {
            UIRabbit[i].SetActive(false);
            if (i < Popup.Length) Popup[i].SetActive(false);
        }
        shown = -1;
        if (tab >= UIRabbit.Length || tab >= Popup.Length) return;
        UIRabbit[tab].SetActive(true);
        Popup[tab].SetActive(true);
        for (int i = 0; i < tabs.Length; i++) tabs[i].sprite = i == tab ? TabOn : TabOff;
        shown = tab;
    }
}
