using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;
using Moonhook.Game.Economy.Gacha;
using Moonhook.Game.Effects;

namespace Moonhook.Game.Shell;

/// <summary>
/// Planet draws: single and ten-fold draws paid with gold or red stars, and ten-fold draws of one grade.
/// A draw is complete within its operation (paid, every planet counted); the rabbit's scene and the
/// result popups only show it.
/// </summary>
public sealed partial class Gamemanager
{
    // --- The draw popups --------------------------------------------------------------------------
    public GameObject GachaBackgroundPopup = null!, GachaPopup1 = null!, GachaPopup2 = null!, GachaPopup3 = null!;

    public const int DrawCount = 10;
    /// <summary>The gacha quests: day quest 6 and lifetime quest 4.</summary>
    public const int GachaDayQuest = 6, GachaAccQuest = 4;

    public GachaContent gachaContent = new();
    public GachaBackground gachaBackground = null!;
    public GachaPopup gachaPopup = null!;
    public GachaPopup2 gachaPopup2 = null!;

    /// <summary>A single draw: kind 1 for gold stars, any other number for red stars.</summary>
    public void GachaPlay1(int input) => PaidDraw(input == GachaContent.GoldKind ? GachaContent.GoldKind : GachaContent.RedKind, tenfold: false);

    /// <summary>A ten-fold draw: kind 1 for gold stars, any other number for red stars.</summary>
    public void GachaPlay10(int input) => PaidDraw(input == GachaContent.GoldKind ? GachaContent.GoldKind : GachaContent.RedKind, tenfold: true);

    private void PaidDraw(int kind, bool tenfold)
    {
        bool gold = kind == GachaContent.GoldKind;
        var pair = tenfold ? gachaContent.tenfold : gachaContent.single;
        if (!Pay(gold ? pair.gold : pair.red)) return;
        analyticsManager.LogEvent(tenfold
            ? gold ? AnalyticsEvents.GachaTenGold : AnalyticsEvents.GachaTenRed
            : gold ? AnalyticsEvents.GachaOneGold : AnalyticsEvents.GachaOneRed);
        Progress.Saturating.Increment(DayQuest, GachaDayQuest);
        Progress.Saturating.Increment(AccQuest, GachaAccQuest);
        GachaBackgroundPopup.SetActive(true);
        if (gold) gachaBackground.SetNormal();
        else gachaBackground.SetSpecial();

        int effect = gold ? PaticleManager.Firework2 : PaticleManager.Firework1;
        if (!tenfold)
        {
            int p = gold ? GachaPlayW() : GachaPlayR();
            CountPlanet(p);
            popupSts = true;
            paticleManager?.PaticleOn(effect);
            GachaPopup1.SetActive(true);
            gachaPopup.type = kind;
            gachaPopup.CreateBtn(p);
        }
        else
        {
            var list = new int[DrawCount];
            for (int i = 0; i < list.Length; i++)
            {
                list[i] = gold ? GachaPlayW() : GachaPlayR();
                CountPlanet(list[i]);
            }
            popupSts = true;
            paticleManager?.PaticleOn(effect);
            GachaPopup2.SetActive(true);
            gachaPopup2.type = kind;
            gachaPopup2.CreateBtn(list);
        }
        eftSoundManager.PlayEffSound(EffectSound.BUY);
    }

    /// <summary>Ten planets of one grade: kinds 3 (C), 4 (B), 5 (A); any other number does nothing.</summary>
    public void NoneGachaPlay(int input)
    {
        var fixedDraw = gachaContent.FixedOf(input);
        if (fixedDraw == null || !Pay(fixedDraw.price)) return;
        var list = new int[DrawCount];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = NoneGachaPlayR(input);
            CountPlanet(list[i]);
        }
        popupSts = true;
        paticleManager?.PaticleOn(PaticleManager.Firework2);
        GachaPopup2.SetActive(true);
        gachaPopup2.type = input;
        gachaPopup2.CreateBtn(list);
        eftSoundManager.PlayEffSound(EffectSound.REWARD);
    }

    /// <summary>A planet from the gold table.</summary>
    public int GachaPlayW() => Roll(gachaContent.tables.gold);

    /// <summary>A planet from the red table.</summary>
    public int GachaPlayR() => Roll(gachaContent.tables.red);

    /// <summary>A planet of the grade of draw kind <paramref name="input"/>; 0 for a kind without a grade.</summary>
    public int NoneGachaPlayR(int input)
    {
        var f = gachaContent.FixedOf(input);
        return f == null ? 0 : scene.services.random.Range(f.from, f.to + 1);
    }

    private int Roll(GachaContent.Row[] rows)
    {
        var rng = scene.services.random;
        int r = rng.Range(0, GachaContent.Rolls);
        foreach (var row in rows)
            if (r >= row.rollFrom && r <= row.rollTo) return rng.Range(row.from, row.to + 1);
        return rows.Length > 0 ? rows[0].from : 0;
    }

    /// <summary>Takes a price, or refuses with message 119 and changes nothing.</summary>
    private bool Pay(GachaContent.Price price)
    {
        if (price.IsRed)
        {
            if (starRed < price.red) { getHUDText(Effects.BuiltInHudMessages.NotEnoughStars); return false; }
            starRed -= price.red;
        }
        else
        {
            if (starGold < price.gold) { getHUDText(Effects.BuiltInHudMessages.NotEnoughStars); return false; }
            starGold -= price.gold;
        }
        return true;
    }

    private void CountPlanet(int p)
    {
        if ((uint)p < (uint)pCnt.Length) pCnt[p] = Plus(pCnt[p], 1);
    }

    public void ClickGachaPlay1Exit()
    {
        paticleManager?.PaticleOff(PaticleManager.Firework1);
        paticleManager?.PaticleOff(PaticleManager.Firework2);
        GachaPopup1.SetActive(false);
    }

    public void ClickGachaPlay2Exit()
    {
        paticleManager?.PaticleOff(PaticleManager.Firework1);
        paticleManager?.PaticleOff(PaticleManager.Firework2);
        GachaPopup2.SetActive(false);
    }

    /// <summary>The third result popup, which no draw opens; kept so the back key's sweep is complete.</summary>
    public void ClickGachaPlay3Exit()
    {
        paticleManager?.PaticleOff(PaticleManager.Aurora1);
        GachaPopup3.SetActive(false);
    }
}
