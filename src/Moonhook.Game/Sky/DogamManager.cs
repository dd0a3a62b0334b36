/*
 * Pages through the star book by switching entry objects on and off. Init returns to page 1,
 * NextPage and PrevPage move within 1 to totPage, and all go through SetPage, which copies
 * completion flags from the game manager into the entries. Update only refreshes the page label.
 */
using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Sky;

/// <summary>The star book: 8 pages of 5 entries, page 1 at every opening; completion is read at each page setup.</summary>
public sealed class DogamManager : Component
{
    public const int PageSize = 5;
    public const int PageCount = 8;

    public static DogamManager? instance;

    /// <summary>
    /// Index i is the same entry here, in dogam and in the manager's CSsts, so the three must keep
    /// one order.
    /// </summary>
    public GameObject[] DogamObj = [];
    public Dogam[] dogam = [];
    public Label TextPage = null!;
    public int curPage = 1;
    public int totPage = PageCount;
    public int pageStart, pageEnd;

    /// <summary>
    /// No real page is -1, so the first Update writes the label.
    /// </summary>
    private int shownPage = -1, shownTot = -1;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start() => Init();

    public void Init()
    {
        curPage = 1;
        totPage = PageCount;
        SetPage();
        for (int i = 0; i < dogam.Length; i++) dogam[i].Init();
    }

    public void SetPage()
    {
        var gm = Gamemanager.instance;
        // Zero-based and inclusive: page 3 covers entries 10 to 14.
        pageStart = PageSize * curPage - PageSize;
        pageEnd = PageSize * curPage - 1;
        for (int i = 0; i < dogam.Length; i++)
        {
            dogam[i].Init();
            DogamObj[i].SetActive(false);
        }
        // The length test lets a last page be partly filled.
        for (int i = Math.Max(pageStart, 0); i <= pageEnd && i < DogamObj.Length; i++)
        {
            DogamObj[i].SetActive(true);
            // An entry without a flag counts as not completed.
            dogam[i].On = i < gm.CSsts.Length && gm.CSsts[i];
        }
    }

    public void NextPage()
    {
        // Sounds even on the last page, where nothing turns.
        Gamemanager.instance.eftSoundManager.PlayEffSound(EffectSound.POPUP);
        if (curPage < totPage)
        {
            curPage += 1;
            SetPage();
        }
    }

    public void PrevPage()
    {
        Gamemanager.instance.eftSoundManager.PlayEffSound(EffectSound.POPUP);
        if (curPage > 1)
        {
            curPage -= 1;
            SetPage();
        }
    }

    public override void Update()
    {
        if (curPage == shownPage && totPage == shownTot) return;
        shownPage = curPage;
        shownTot = totPage;
        TextPage.text = curPage.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " +
            totPage.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
