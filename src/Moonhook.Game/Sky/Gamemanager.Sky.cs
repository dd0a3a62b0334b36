using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Sky;

namespace Moonhook.Game.Shell;

/// <summary>
/// The constellations of the sky and the star book: creating the constellations on the first frame,
/// keeping the current one shown, sending completed ones along the three sky paths, and opening and
/// closing the book.
/// </summary>
public sealed partial class Gamemanager
{
    // --- Sky clocks, constellation tables and the sky's popups ------------------------------------
    public float skyTime, skyTime2, skyTime3;
    public int onSkyCnt, onSkyCnt2, onSkyCnt3;
    public int[] CStype = [];
    public string[] CName = [];
    public string[] CScript = [];
    public GameObject DogamPopup = null!, StarComPopupObj = null!;

    /// <summary>Seconds a sky path waits after starting a walk, per path.</summary>
    public static readonly float[] SkyPathPause = [30f, 20f, 35f];
    /// <summary>A path holds at most this many walking constellations.</summary>
    public const int SkyPathCapacity = 10;
    /// <summary>A path's clock stops counting down here while it waits for an eligible draw.</summary>
    public const float SkyTimeFloor = -10f;

    // Declared here: the sky's own references, set by SkyScene.
    /// <summary>One template per constellation, each building an object with a <see cref="Lumicle"/>.</summary>
    public Template[] LumicleTemplates = [];
    /// <summary>The constellations created on the first frame, indexed like the tables.</summary>
    public Lumicle[] lumicles = [];
    /// <summary>Sky paths 1, 2 and 3: start, middle and end marker, in the sky root's frame.</summary>
    public Transform[] SkyPosition = [], SkyPosition2 = [], SkyPosition3 = [];
    /// <summary>The parent of the constellations and the path markers.</summary>
    public Transform? SkyRoot;
    public StarComPopup StarComPopup = null!;
    public CountingSlider CountingSlider = null!;

    /// <summary>Creates one constellation per template from the tables; only the current one is shown.</summary>
    public void CreateLumicles()
    {
        lumicles = new Lumicle[LumicleTemplates.Length];
        for (int i = 0; i < LumicleTemplates.Length; i++)
        {
            var go = scene.Instantiate(LumicleTemplates[i], SkyRoot);
            go.SetActive(false);
            var l = go.GetComponent<Lumicle>() ?? go.AddComponent<Lumicle>();
            l.type = At(CStype, i);
            l.num = i;
            l.totCnt = At(CStotCnt, i);
            l.curCnt = At(CScurCnt, i);
            l.sts = i < CSsts.Length && CSsts[i];
            l.SkyPosition = SkyPosition;
            l.SkyPosition2 = SkyPosition2;
            l.SkyPosition3 = SkyPosition3;
            go.SetActive(i == curLumicleNum);
            lumicles[i] = l;
        }
    }

    private static int At(int[] list, int i) => i < list.Length ? list[i] : 0;

    /// <summary>The current constellation is shown every frame; one that hid itself to finish comes back.</summary>
    public void SetLumicle()
    {
        if (curLumicleNum >= 0 && curLumicleNum < lumicles.Length) lumicles[curLumicleNum].SetActiveSts();
    }

    /// <summary>Each sky path, when its clock has run out, draws a constellation and starts it if it is complete and idle.</summary>
    public void SkyStarMove()
    {
        SkyPath(0, ref onSkyCnt, ref skyTime);
        SkyPath(1, ref onSkyCnt2, ref skyTime2);
        SkyPath(2, ref onSkyCnt3, ref skyTime3);
    }

    private void SkyPath(int path, ref int counter, ref float timer)
    {
        if (counter >= SkyPathCapacity) return;
        if (timer > SkyTimeFloor) timer -= Time.deltaTime;
        if (timer > 0f || lumicles.Length == 0) return;
        var l = lumicles[scene.services.random.Range(0, lumicles.Length)];
        if (!l.sts || l.GetMove() || l.GetMove2() || l.GetMove3()) return;
        if (path == 0) l.Init();
        else if (path == 1) l.Init2();
        else l.Init3();
        timer = SkyPathPause[path];
        counter += 1;
    }

    /// <summary>Opens the star book on page 1; not in the tutorial and not over another popup.</summary>
    public void ClickDogamPopup()
    {
        if (!Tutorial || popupSts) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        DogamPopup.SetActive(true);
        popupSts = true;
        if (RedDot.Length > 0) RedDot[0].SetActive(false);
        DogamManager.instance?.Init();
    }

    public void ClickDogamPopupExit()
    {
        popupSts = false;
        DogamPopup.SetActive(false);
    }
}
