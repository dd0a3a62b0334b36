using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;
using Moonhook.Game.Daily;
using Moonhook.Game.Languages;
using Moonhook.Game.Progress;

namespace Moonhook.Game.Shell;

/// <summary>
/// Everything that depends on the calendar or on waiting: the first-frame day check (connection
/// calendar, daily resets, catch-up of the free-reward timers), the daily popup and its rewards, the
/// four timed free rewards, and the visitors' gift popups.
/// </summary>
public sealed partial class Gamemanager
{
    // --- The daily popup, the gift popups and the daily button ------------------------------------
    public bool DayPopOpen;
    public GameObject DailyButton = null!;
    public GameObject GiftPopup = null!, GiftPopup2 = null!, DailyPopup = null!;

    public CalendarTable calendarTable = null!;
    public FreeRewardTable freeRewardTable = null!;

    /// <summary>Free draws 0 and 1 and the paid draws they take the place of while free.</summary>
    public GameObject[] FreeRewardBtn = [], FreeRewardOrgBtn = [];
    /// <summary>One label per free reward: its countdown, or what it offers while it can be taken.</summary>
    public Label[] FreeRewardText = [];
    /// <summary>The shop's gift cards of free rewards 2 and 3, pressable while their gift can be taken.</summary>
    public Button[] FreeRewardGiftBtn = [];
    public Label SpaceManGiftText = null!;

    /// <summary>The shop's tab of the free gifts, where the main screen's free-reward button leads.</summary>
    public const int FreeGiftTab = 3;

    // What each free-reward label shows now: the countdown's whole seconds, or a text state (below).
    private readonly long[] freeRewardShown = [long.MinValue, long.MinValue, long.MinValue, long.MinValue];
    private const long ShownFree = -1, ShownDrawFree = -2;
    private readonly string?[] freeRewardShownLang = new string?[4];

    // The free-reward file is written with the clock's time whenever its content means something new.
    private long freeRewardSavedMinute = long.MinValue;
    private int freeRewardSavedFlags = -1;
    private int freeRewardSavedPlayCnt;
    private bool freeRewardSavedReview;

    // --- the first-frame day check ---------------------------------------------------------------

    /// <summary>
    /// Run once on the first frame, after the constellations and keyrings are made: decides from the saved
    /// reference times what a new day brings, and catches the free-reward timers up for the time closed.
    /// </summary>
    public void DayChangeRules()
    {
        var log = scene.services.log;
        DateTime now = scene.services.clock.Now;
        string nowText = TimeText.Format(now);
        FitDayState(log);

        // A first start, and any reference that is empty or unreadable, starts from now.
        if (!firstConnet)
        {
            lastConTime = lastConTime2 = lastConTime3 = lastConTime4 = lastConTime6 = nowText;
        }
        DateTime con = Reference(ref lastConTime, nameof(lastConTime), now, nowText, log);
        DateTime ads = Reference(ref lastConTime2, nameof(lastConTime2), now, nowText, log);
        DateTime key = Reference(ref lastConTime3, nameof(lastConTime3), now, nowText, log);
        DateTime quests = Reference(ref lastConTime4, nameof(lastConTime4), now, nowText, log);
        DateTime free = Reference(ref lastConTime6, nameof(lastConTime6), now, nowText, log);

        // The connection calendar.
        if (curConQuest > CalendarTable.DayCount - 1)
        {
            DailyButton.SetActive(false);
            canConReward = false;
            DayPopOpen = true;
        }
        else
        {
            DailyButton.SetActive(true);
            if (!firstConnet || DayRules.IsNewDay(con, now))
            {
                canConReward = true;
                DayPopOpen = false;
            }
        }

        // The daily resets.
        if (firstConnet)
        {
            if (DayRules.IsNewDay(ads, now))
            {
                AdsStarGold = false;
                AdsStarRed = false;
                // Cleared once a day: the next start today keeps today's offers taken.
                lastConTime2 = nowText;
            }
            if (DayRules.IsNewDay(key, now)) todayKeyReward = 0;
            if (DayRules.HasWholeDay(quests, now))
            {
                Array.Clear(DayQuest);
                Array.Clear(DayQuestReward);
                // 24 hours from the last clearing, not from the last start: a daily player gets new quests too.
                lastConTime4 = nowText;
            }
        }
        else
        {
            firstConnet = true;
            todayKeyReward = 0;
            AdsStarGold = false;
            AdsStarRed = false;
            Array.Clear(AccQuest);
            Array.Clear(AccQuestReward);
        }

        // The daily button's dot.
        RedDot[3].SetActive(canConReward);

        // Catch-up of the free-reward timers, then the new reference.
        long elapsed = DayRules.CatchUpSeconds(free, now);
        for (int i = 0; i < FreeRewardTable.Count; i++)
            FreeRewardTime[i] = DayRules.CatchUpTimer(FreeRewardOn[i], FreeRewardTime[i], freeRewardTable.Wait(i), elapsed);
        // The first save of the completed-tutorial loop writes it.
        lastConTime6 = nowText;
    }

    /// <summary>A reference time read back; an empty or unreadable one becomes now (an unreadable one with one log line).</summary>
    private static DateTime Reference(ref string text, string member, DateTime now, string nowText, GameLog log)
    {
        if (TimeText.TryParse(text, out DateTime value)) return value;
        if (!string.IsNullOrWhiteSpace(text))
            log.Warning($"save: {member} \"{text}\" does not read as a date and time; it starts again from now");
        text = nowText;
        return now;
    }

    /// <summary>Saved values the day check, the daily popup and the keyrings index or count, fitted to their ranges first.</summary>
    private void FitDayState(GameLog log)
    {
        // Lists of the wrong length were fitted when the files loaded; a list a file set to null is made here.
        if (DayQuest is not { Length: Quests.QuestTable.DayCount }) { DayQuest = new int[Quests.QuestTable.DayCount]; DayQuestReward = new int[Quests.QuestTable.DayCount]; }
        if (DayQuestReward is not { Length: Quests.QuestTable.DayCount }) DayQuestReward = new int[Quests.QuestTable.DayCount];
        if (AccQuest is not { Length: Quests.QuestTable.AccCount }) { AccQuest = new int[Quests.QuestTable.AccCount]; AccQuestReward = new int[Quests.QuestTable.AccCount]; }
        if (AccQuestReward is not { Length: Quests.QuestTable.AccCount }) AccQuestReward = new int[Quests.QuestTable.AccCount];
        if (ConQuest is not { Length: CalendarTable.DayCount }) ConQuest = new bool[CalendarTable.DayCount];
        if (FreeRewardOn is not { Length: FreeRewardTable.Count }) FreeRewardOn = new bool[FreeRewardTable.Count];
        if (FreeRewardTime is not { Length: FreeRewardTable.Count }) FreeRewardTime = new float[FreeRewardTable.Count];

        if (curConQuest < 0)
        {
            log.Warning($"save: curConQuest {curConQuest} is below 0; counted as 0");
            curConQuest = 0;
        }
        int maxTaps = keyringTable?.rewardsPerDay ?? 10;
        if (todayKeyReward < 0 || todayKeyReward > maxTaps)
        {
            log.Warning($"save: todayKeyReward {todayKeyReward} is outside 0–{maxTaps}; held to it");
            todayKeyReward = Math.Clamp(todayKeyReward, 0, maxTaps);
        }
        for (int i = 0; i < FreeRewardTable.Count; i++)
        {
            float fitted = DayRules.FitTimer(FreeRewardTime[i], freeRewardTable.Wait(i));
            if (fitted != FreeRewardTime[i] || float.IsNaN(FreeRewardTime[i]))
            {
                log.Warning($"save: FreeRewardTime[{i}] {FreeRewardTime[i]} is not a wait of 0–{freeRewardTable.Wait(i)} s; taken as the full wait");
                FreeRewardTime[i] = fitted;
            }
        }
    }

    // --- the daily popup -------------------------------------------------------------------------

    public void ClickDailyPopup()
    {
        if (!Tutorial) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        DailyPopup.SetActive(true);
        popupSts = true;
        RedDot[3].SetActive(false);
    }

    public void ClickDailyPopupExit()
    {
        popupSts = false;
        DailyPopup.SetActive(false);
    }

    /// <summary>The daily popup's take button: today's single reward.</summary>
    public void ConnetQuestReward()
    {
        if (!canConReward || (uint)curConQuest >= CalendarTable.DayCount)
        {
            getHUDText(LangMessages.DailyRewardNotReady);
            return;
        }
        int d = curConQuest;
        ConQuest[d] = true;
        HideLargeRewardImages();
        var day = calendarTable.days[d];
        if (day.gold > 0) starGold = Plus(starGold, day.gold);
        if (day.red > 0) starRed = Plus(starRed, day.red);
        if (day.keyring >= 0 && day.keyring < HaveKeyring.Length) HaveKeyring[day.keyring] = true;
        ShowLargeRewardImage(day.image);
        ConnectionDayTaken();
    }

    /// <summary>What follows a connection day's reward, single or doubled, once it is credited and its picture shown.</summary>
    private void ConnectionDayTaken()
    {
        DailyPopup.SetActive(false);
        ClickRewardPopup();
        curConQuest += 1;
        lastConTime = nowConTime;
        canConReward = false;
        if (curConQuest >= CalendarTable.DayCount) DailyButton.SetActive(false);
        eftSoundManager.PlayEffSound(EffectSound.REWARD);
    }

    /// <summary>The daily popup's doubling button: the doubled reward through the bonus of entry 34.</summary>
    public void DayilyAdsReward()
    {
        if (!canConReward)
        {
            getHUDText(LangMessages.DailyRewardNotReady);
            return;
        }
        rewardOfferManager.ShowRewardAd(CheckInDoubledReward);
    }

    // --- the timed free rewards ------------------------------------------------------------------

    public void FreeRewardCheck()
    {
        float dt = Time.unscaledDeltaTime;
        for (int i = 0; i < FreeRewardTable.Count; i++)
        {
            bool draw = i < FreeRewardTable.DrawCount;
            if (FreeRewardOn[i])
            {
                FreeRewardTime[i] -= dt;
                if (draw) ShowDrawButtons(i, free: false);
                else if (i - FreeRewardTable.DrawCount < FreeRewardGiftBtn.Length) FreeRewardGiftBtn[i - FreeRewardTable.DrawCount].interactable = false;
                ShowCountdown(i, FreeRewardTime[i]);
                if (FreeRewardTime[i] <= 0f)
                {
                    FreeRewardOn[i] = false;
                    FreeRewardTime[i] = freeRewardTable.Wait(i);
                    if (draw) ShowDrawFree(i);
                    else ShowFreeCaption(i);
                }
            }
            else
            {
                RedDot[1].SetActive(true);
                if (!draw)
                {
                    RedDot[5].SetActive(true);
                    if (i - FreeRewardTable.DrawCount < FreeRewardGiftBtn.Length) FreeRewardGiftBtn[i - FreeRewardTable.DrawCount].interactable = true;
                    ShowFreeCaption(i);
                }
                else
                {
                    ShowDrawButtons(i, free: true);
                    ShowDrawFree(i);
                }
            }
        }
    }

    /// <summary>The button of free reward <paramref name="input"/>: grants it and starts its wait.</summary>
    public void FreeRewardClick(int input)
    {
        if ((uint)input >= FreeRewardTable.Count || FreeRewardOn[input]) return;
        var r = freeRewardTable.rewards[input];
        switch (input)
        {
            case 0:
            case 1:
                // The draw's own price is granted first, so the player's balance ends where it was. A draw
                // that is refused takes nothing, so the grant is taken back and the reward stays free.
                int red = starRed, gold = starGold;
                starRed = Plus(starRed, r.red);
                starGold = Plus(starGold, r.gold);
                if (input == 0) GachaPlay1(Economy.Gacha.GachaContent.RedKind);
                else GachaPlay10(Economy.Gacha.GachaContent.GoldKind);
                if (starRed == Plus(red, r.red) && starGold == Plus(gold, r.gold))
                {
                    starRed = red;
                    starGold = gold;
                    return;
                }
                break;
            default:
                HideSmallRewardImages();
                starGold = Plus(starGold, r.gold);
                starRed = Plus(starRed, r.red);
                RewardPopup2.SetActive(true);
                paticleManager?.PaticleOn(Effects.PaticleManager.Aurora2);
                ShowSmallRewardImage(r.image);
                break;
        }
        analyticsManager.LogEvent(input switch
        {
            0 => AnalyticsEvents.FreeReward0,
            1 => AnalyticsEvents.FreeReward1,
            2 => AnalyticsEvents.FreeReward2,
            _ => AnalyticsEvents.FreeReward3,
        });
        FreeRewardOn[input] = true;
        FreeRewardTime[input] = freeRewardTable.Wait(input);
        if (input >= FreeRewardTable.DrawCount) RedDot[5].SetActive(false);
        SaveFreeRewardTimed(force: true);
    }

    /// <summary>The main screen's free-reward button: the shop, on its free gifts.</summary>
    public void ClickFreeRewardPopup()
    {
        ClickShopPopup();
        if (ShopPopup.activeSelf) shoppopup.ClickTopBarButton(FreeGiftTab);
    }

    public static int GetHour(float t) => DayRules.Hour(t);
    public static int GetMinute(float t) => DayRules.Minute(t);
    public static int GetSecond(float t) => DayRules.Second(t);

    /// <summary>"h : m : s", each number without leading zeros.</summary>
    public static string CountdownText(float t)
    {
        Span<char> buf = stackalloc char[40];
        return new string(buf[..CountdownChars(t, buf)]);
    }

    private void ShowDrawButtons(int i, bool free)
    {
        if (i < FreeRewardOrgBtn.Length) FreeRewardOrgBtn[i].SetActive(!free);
        if (i < FreeRewardBtn.Length) FreeRewardBtn[i].SetActive(free);
    }

    // The labels change only when what they show does: the countdown once a second, into the label's buffer.
    private void ShowCountdown(int i, float t)
    {
        if (i >= FreeRewardText.Length) return;
        long shown = t <= 0f ? 0 : GetHour(t) * 3600L + GetMinute(t) * 60L + GetSecond(t);
        if (freeRewardShown[i] == shown) return;
        freeRewardShown[i] = shown;
        Span<char> buf = stackalloc char[40];
        FreeRewardText[i].SetChars(buf[..CountdownChars(t, buf)]);
        FreeRewardText[i].language = "en";
    }

    private static int CountdownChars(float t, Span<char> buf)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        GetHour(t).TryFormat(buf, out int n, default, inv);
        " : ".AsSpan().CopyTo(buf[n..]);
        n += 3;
        GetMinute(t).TryFormat(buf[n..], out int m, default, inv);
        n += m;
        " : ".AsSpan().CopyTo(buf[n..]);
        n += 3;
        GetSecond(t).TryFormat(buf[n..], out m, default, inv);
        return n + m;
    }

    private void ShowFreeCaption(int i)
    {
        if (i >= FreeRewardText.Length) return;
        if (freeRewardShown[i] == ShownFree && freeRewardShownLang[i] == selectLang) return;
        freeRewardShown[i] = ShownFree;
        freeRewardShownLang[i] = selectLang;
        FreeRewardText[i].text = LangManager.instance is { } lm ? lm.LabelText(LangMessages.FreeReward, selectLang) : "Free Reward";
        FreeRewardText[i].language = LangCodes.FontHint(selectLang);
    }

    private void ShowDrawFree(int i)
    {
        if (i >= FreeRewardText.Length || freeRewardShown[i] == ShownDrawFree) return;
        freeRewardShown[i] = ShownDrawFree;
        // The free draw's own button says it is free; a run-out clock under it would read as a fault.
        FreeRewardText[i].text = "";
    }

    /// <summary>
    /// Writes the free-reward file with the clock's time as the catch-up reference: on the first frame, at
    /// each new minute while a reward waits, and at once when a reward starts or stops waiting or the play
    /// count or review flag change. Timers and their
    /// reference are always written together, so the next start counts the time since then exactly once.
    /// </summary>
    private void SaveFreeRewardTimed(bool force = false)
    {
        DateTime now = scene.services.clock.Now;
        long minute = now.Ticks / TimeSpan.TicksPerMinute;
        int flags = 0;
        for (int i = 0; i < FreeRewardOn.Length && i < 31; i++) if (FreeRewardOn[i]) flags |= 1 << i;
        // A new minute matters only to a waiting timer: the reference is for its catch-up.
        bool newMinute = minute != freeRewardSavedMinute && flags != 0;
        if (!force && !newMinute && flags == freeRewardSavedFlags && freeRewardSavedMinute != long.MinValue
            && gamePlayCnt == freeRewardSavedPlayCnt && reviewOn == freeRewardSavedReview) return;
        freeRewardSavedMinute = minute;
        freeRewardSavedFlags = flags;
        freeRewardSavedPlayCnt = gamePlayCnt;
        freeRewardSavedReview = reviewOn;
        lastConTime6 = TimeText.Format(now);
        SaveFreeRewardToJson();
    }

    // --- the reward popups' pictures --------------------------------------------------------------

    private void HideLargeRewardImages()
    {
        foreach (var image in AmountImages()) image.SetActive(false);
    }

    /// <summary>The large popup's picture named as in the calendar table.</summary>
    private void ShowLargeRewardImage(string name)
    {
        var image = name switch
        {
            "RewardGoldStar1000" => RewardGoldStar1000,
            "RewardGoldStar2000" => RewardGoldStar2000,
            "RewardGoldStar3000" => RewardGoldStar3000,
            "RewardRedStar100" => RewardRedStar100,
            _ => RewardKeyring,
        };
        image.SetActive(true);
    }

    private void HideSmallRewardImages()
    {
        foreach (var image in RewardImage) image.SetActive(false);
    }

    private void ShowSmallRewardImage(int index)
    {
        if ((uint)index < (uint)RewardImage.Length) RewardImage[index].SetActive(true);
    }

    // --- the visitors' gift popups ---------------------------------------------------------------

    public void ClickGiftPopup()
    {
        if (popupSts) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        GiftPopup.SetActive(true);
        SpaceManGiftText.SetNumber(rewardContent.GoldGiftAt(level), "x ");
        popupSts = true;
    }

    public void ClickGiftPopupExit()
    {
        popupSts = false;
        GiftPopup.SetActive(false);
    }

    public void ClickGiftPopup2()
    {
        if (popupSts) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        GiftPopup2.SetActive(true);
        popupSts = true;
    }

    public void ClickGiftPopup2Exit()
    {
        popupSts = false;
        GiftPopup2.SetActive(false);
    }
}
