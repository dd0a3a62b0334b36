using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Planets.Storage;

/// <summary>
/// The bag's planet storage: a slot for every planet with the count held, a note under each grade with
/// none held, and the info panel of the tapped planet (tapping it again hides it).
/// </summary>
public sealed class PlanetStorageManager : Component
{
    public Button[] PButton = [];
    public Image[] PImage = [];
    public GameObject[] PImageObj = [];
    public Label[] PText = [];
    public GameObject[] PlanetInfoObj = [];
    public int selectIndex = -1;
    /// <summary>None-held notes for the grades S, A, B, C, in this order.</summary>
    public GameObject[] NonePlanetInfo = [];
    public int tempS, tempA, tempB, tempC;

    // The count each slot shows, so its text is built only when it changes.
    private int[] shown = [];

    public override void Awake()
    {
        selectIndex = -1;
        Refresh();
    }

    // Shown again after a draw or a fishing game: the slots are right on the first frame, not one late.
    public override void OnEnable() => Refresh();

    public override void Update() => Refresh();

    public void Refresh()
    {
        var gm = Gamemanager.instance;
        if (gm == null) return;
        RefreshSlots(gm);
        CountGrades(gm);
    }

    private void RefreshSlots(Gamemanager gm)
    {
        if (shown.Length != PText.Length) { shown = new int[PText.Length]; Array.Fill(shown, int.MinValue); }
        for (int i = 0; i < PText.Length; i++)
        {
            int c = i < gm.pCnt.Length ? gm.pCnt[i] : 0;
            int show = c <= 0 ? 0 : c > 999 ? 1000 : c;
            if (i < PImage.Length && i < gm.pSprite.Length) PImage[i].sprite = gm.pSprite[i];
            if (i < PImageObj.Length) PImageObj[i].SetActive(show > 0);
            if (i < PButton.Length) PButton[i].interactable = show > 0;
            if (show == shown[i]) continue;
            shown[i] = show;
            PText[i].text = show == 0 ? "" : show == 1000 ? "+999" : show.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void CountGrades(Gamemanager gm)
    {
        long s = 0, a = 0, b = 0, c = 0;
        for (int i = 0; i < gm.pCnt.Length; i++)
        {
            int n = gm.pCnt[i];
            if (i >= 45) s += n;
            else if (i >= 35) a += n;
            else if (i >= 20) b += n;
            else c += n;
        }
        tempS = Clamp(s); tempA = Clamp(a); tempB = Clamp(b); tempC = Clamp(c);
        if (NonePlanetInfo.Length < 4) return;
        NonePlanetInfo[0].SetActive(tempS == 0);
        NonePlanetInfo[1].SetActive(tempA == 0);
        NonePlanetInfo[2].SetActive(tempB == 0);
        NonePlanetInfo[3].SetActive(tempC == 0);
    }

    private static int Clamp(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    /// <summary>A slot's button: shows this planet's panel, or hides it when it is already shown.</summary>
    public void ClickPlanetInfo(int input)
    {
        foreach (var panel in PlanetInfoObj) panel.SetActive(false);
        if (input == selectIndex) selectIndex = -1;
        else
        {
            selectIndex = input;
            if ((uint)input < (uint)PlanetInfoObj.Length) PlanetInfoObj[input].SetActive(true);
        }
        Gamemanager.instance.eftSoundManager.PlayEffSound(EffectSound.POPUP);
    }
}
