using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Planets;

/// <summary>
/// The strip of the planet choice: one <see cref="PlanetButton"/> per planet held, the highest index
/// leftmost, and the planet chosen for the next fishing game.
/// </summary>
/// <remarks>
/// The strip is laid out in strip units (a button is 100 wide on a pitch of 120); <see cref="UnitPx"/>
/// turns them into reference pixels. When the strip is wider than its view, the view's
/// <see cref="ScrollStrip"/> scrolls it, and buttons not wholly inside the view are hidden since the
/// canvas does not clip.
/// </remarks>
public sealed class PlanetButtonManager : Component
{
    public const string ButtonTag = "PlanetButton";
    public const float Inset = 20f, Pitch = 120f, ButtonWidth = 100f, TopInset = 10f, ButtonHeight = 100f;
    /// <summary>Reference pixels per strip unit.</summary>
    public const float UnitPx = 1.4f;

    /// <summary>Template of one planet button.</summary>
    public Template pButton = null!;
    public PlanetInfo Info = null!;
    /// <summary>The planet chosen, −1 for none. Not saved.</summary>
    public int selectPlanet = -1;
    /// <summary>The view that scrolls the strip; the strip is a child of its content.</summary>
    public ScrollStrip? scroll;
    /// <summary>Shown while no planet is held.</summary>
    public GameObject? emptyNote;
    /// <summary>Hints shown while more buttons lie beyond the view's left or right edge.</summary>
    public GameObject? moreLeft, moreRight;

    /// <summary>Strip width in strip units: 20 + 120 per button.</summary>
    public float width = Inset;

    private UiRect? rect;
    private readonly List<PlanetButton> buttons = new();
    private readonly List<GameObject> tagged = new();

    /// <summary>The buttons of the last build, leftmost first.</summary>
    public IReadOnlyList<PlanetButton> Buttons => buttons;

    public override void Awake() => rect = GetComponent<UiRect>();

    public override void Start()
    {
        selectPlanet = -1;
        CreateBtn();
    }

    public override void Update() => ShowButtonsInView();

    /// <summary>Rebuilds the strip from the planets held now.</summary>
    public void CreateBtn()
    {
        Init();
        var gm = Gamemanager.instance;
        int last = Math.Min(gm.pCnt.Length, Math.Min(gm.pType.Length, gm.pSprite.Length)) - 1;
        int owned = 0;
        for (int p = last; p >= 0; p--)
            if (gm.pCnt[p] > 0) owned++;
        width = Inset + Pitch * owned;
        rect ??= GetComponent<UiRect>();
        float heightPx = rect?.size.Y ?? (TopInset * 2 + ButtonHeight) * UnitPx;
        if (rect != null) rect.size = new Vector2(width * UnitPx, heightPx);

        int k = 0;
        for (int p = last; p >= 0; p--)
        {
            if (gm.pCnt[p] <= 0) continue;
            var go = scene.Instantiate(pButton, transform);
            go.name = ButtonTag + p;
            go.tag = ButtonTag;
            var b = go.GetComponent<PlanetButton>()!;
            b.planetButtonManager = this;
            b.num = p;
            b.cnt = gm.pCnt[p];
            b.type = gm.pType[p];
            b.image.sprite = gm.pSprite[p];
            b.Info = Info;
            b.sts = p == selectPlanet;
            b.left = Inset + Pitch * k;
            b.top = TopInset;
            b.width = ButtonWidth;
            b.height = ButtonHeight;
            // Placed from the strip's top left; the strip's own position is its centre.
            go.transform.localPosition = new Vector2(
                (b.left + b.width / 2f) * UnitPx - width * UnitPx / 2f,
                (b.top + b.height / 2f) * UnitPx - heightPx / 2f);
            var r = go.GetComponent<UiRect>();
            if (r != null) r.size = new Vector2(b.width * UnitPx, b.height * UnitPx);
            buttons.Add(b);
            k++;
        }

        emptyNote?.SetActive(k == 0);
        if (scroll != null)
        {
            // The strip starts at the view's left edge and scrolls back there on each build.
            float view = scroll.GetComponent<UiRect>()?.size.X ?? 0f;
            transform.localPosition = new Vector2(width * UnitPx / 2f - view / 2f, transform.localPosition.Y);
            scroll.contentWidth = width * UnitPx;
            scroll.offset = 0f;
            scroll.Apply();
        }
        ShowButtonsInView();
    }

    /// <summary>Removes the buttons and drops a choice the player no longer holds.</summary>
    public void Init()
    {
        for (int i = 0; i < buttons.Count; i++) Destroy(buttons[i].gameObject);
        buttons.Clear();
        scene.FindActiveByTag(ButtonTag, tagged);
        for (int i = 0; i < tagged.Count; i++) Destroy(tagged[i]);
        tagged.Clear();

        var gm = Gamemanager.instance;
        if (selectPlanet < 0 || selectPlanet >= gm.pCnt.Length || gm.pCnt[selectPlanet] < 1) selectPlanet = -1;
        Info.SetInGame(selectPlanet);
    }

    /// <summary>Makes <paramref name="button"/> the only selected one and shows its planet.</summary>
    public void Select(PlanetButton button)
    {
        // Hidden (scrolled-away) buttons count too, so the strip's own list is used.
        for (int i = 0; i < buttons.Count; i++) buttons[i].sts = false;
        button.sts = true;
        selectPlanet = button.num;
        Gamemanager.instance.eftSoundManager?.PlayEffSound("POPUP");
        Info.SetInGame(button.num);
    }

    /// <summary>The button of planet <paramref name="planet"/> in the strip, if it has one.</summary>
    public PlanetButton? ButtonOf(int planet)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].num == planet) return buttons[i];
        return null;
    }

    private void ShowButtonsInView()
    {
        var view = scroll?.GetComponent<UiRect>();
        if (scroll == null || view == null) return;
        moreLeft?.SetActive(scroll.offset < -0.5f);
        moreRight?.SetActive(scroll.offset > scroll.MinOffset + 0.5f);
        float viewLeft = view.Center.X - view.WorldSize.X / 2f - 0.5f;
        float viewRight = view.Center.X + view.WorldSize.X / 2f + 0.5f;
        for (int i = 0; i < buttons.Count; i++)
        {
            var go = buttons[i].gameObject;
            var r = go.GetComponent<UiRect>();
            if (r == null) continue;
            // Position of the hidden button as it would be shown (its rectangle does not depend on being shown).
            float half = r.WorldSize.X / 2f;
            float x = r.Center.X;
            go.SetActive(x - half >= viewLeft && x + half <= viewRight);
        }
    }
}
