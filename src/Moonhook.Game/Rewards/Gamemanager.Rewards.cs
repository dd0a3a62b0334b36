using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;
using Moonhook.Game.Effects;
using Moonhook.Game.Rewards;

namespace Moonhook.Game.Shell;

/// <summary>
/// The reward table: one-off rewards granted by number (a visitor's gift, a doubled catch, the welcome
/// gift, the doubled check-in, the skill bundle, today's gold and red stars), the two reward popups that
/// show them and the operations that close them.
/// </summary>
public sealed partial class Gamemanager
{
    // --- The reward popups ------------------------------------------------------------------------
    public GameObject RewardPopup = null!, RewardPopup2 = null!;

    // Reward numbers the code fixes at its callers.
    public const int SpaceManGiftReward = 0, SpaceShipGiftReward = 1, FriendGiftReward = 2, FriendBigGiftReward = 3;
    public const int WelcomeReward = 33, CheckInDoubledReward = 34, SkillBundleReward = 35;
    public const int TodayGoldReward = 38, TodayRedReward = 39;
    /// <summary>Pictures of the small popup by reward: the gifts 0–3 and today's gold (15) and red (16) stars.</summary>
    public const int TodayGoldImage = 15, TodayRedImage = 16;
    public const int RewardImageCount = 20;

    public RewardContent rewardContent = new();

    // Large popup: eight amount pictures, each shown alone, and the two tutorial pictures.
    public GameObject RewardGoldStar1000 = null!, RewardGoldStar2000 = null!, RewardGoldStar3000 = null!, RewardRedStar100 = null!,
        RewardKeyring = null!, RewardGoldStar4000 = null!, RewardGoldStar6000 = null!, RewardRedStar200 = null!;
    public GameObject TutoReward = null!, TutoRewardAds = null!;
    // Small popup: one picture of RewardImage, and the amount of today's gold stars.
    public GameObject[] RewardImage = [];
    public Label RewardPopupGoldText = null!;

    /// <summary>The eight amount pictures of the large popup.</summary>
    private IEnumerable<GameObject> AmountImages() =>
    [
        RewardGoldStar1000, RewardGoldStar2000, RewardGoldStar3000, RewardRedStar100,
        RewardKeyring, RewardGoldStar4000, RewardGoldStar6000, RewardRedStar200,
    ];

    /// <summary>
    /// Grants reward number <paramref name="input"/>. It trusts its caller: whether the offer is still
    /// open is for the button or popup that offers it to know.
    /// </summary>
    public void TestFunction(int input)
    {
        foreach (var image in RewardImage) image.SetActive(false);
        var r = rewardContent;
        switch (input)
        {
            case SpaceManGiftReward:
                starGold = Plus(starGold, r.GoldGiftAt(level));
                popupSts = true;
                GiftPopup.SetActive(false);
                SmallRewardPopup(0);
                spaceMan.sts = Visitors.SpaceMan.Leaving;
                Granted(input);
                break;
            case SpaceShipGiftReward:
                GiftPopup2.SetActive(false);
                spaceShip.sts = Visitors.SpaceMan.Leaving;
                starRed = Plus(starRed, r.redGift);
                popupSts = true;
                SmallRewardPopup(1);
                Granted(input);
                break;
            case FriendGiftReward:
            case FriendBigGiftReward:
                int each = input == FriendGiftReward ? r.friendGift : r.friendBigGift;
                for (int s = 0; s < SkillCnt.Length; s++) SkillCnt[s] = Plus(SkillCnt[s], each);
                foreach (var friend in miniPlanet) friend.sts = Visitors.SpaceMan.Leaving;
                FriendPopup0.SetActive(false);
                FriendPopup1.SetActive(false);
                FriendPopup2.SetActive(false);
                rabbit?.Idle();
                popupSts = true;
                SmallRewardPopup(input);
                Progress.Saturating.Increment(AccQuest, 1);
                Granted(input);
                break;
            case DoubleCatchReward:
                InGameAdsReward1.SetActive(true);
                InGameAdsReward2.SetActive(true);
                InGameAdsReward3.SetActive(true);
                tempCoin = WholeTwice(tempCoin);
                tempGold = WholeTwice(tempGold);
                tempRed = Plus(tempRed, tempRed);
                EndGameADSButton.SetActive(false);
                LogRewardEvent(input);
                break;
            case WelcomeReward:
                starRed = Plus(starRed, r.welcome.red);
                foreach (int p in r.welcome.planets)
                    if (p < pCnt.Length) pCnt[p] = Plus(pCnt[p], 1);
                popupSts = false;
                eftSoundManager.PlayEffSound(EffectSound.REWARD);
                paticleManager?.PaticleOff(PaticleManager.Aurora2);
                TutoRewardPopup.SetActive(false);
                foreach (var image in AmountImages()) image.SetActive(false);
                TutoReward.SetActive(false);
                TutoRewardAds.SetActive(true);
                ClickRewardPopup();
                break;
            case CheckInDoubledReward:
                CheckInDoubled();
                break;
            case SkillBundleReward:
            case SkillBundleReward + 1:
            case SkillBundleReward + 2:
                for (int s = 0; s < SkillCnt.Length; s++) SkillCnt[s] = Plus(SkillCnt[s], 1);
                eftSoundManager.PlayEffSound(EffectSound.REWARD);
                SkillRewardButton.interactable = false;
                LogRewardEvent(input);
                break;
            case TodayGoldReward:
                int gold = r.GoldGiftAt(level);
                starGold = Plus(starGold, gold);
                AdsStarGold = true;
                RewardPopup2.SetActive(true);
                RewardPopupGoldText.SetNumber(gold, "x ");
                paticleManager?.PaticleOn(PaticleManager.Aurora2);
                RewardImage[TodayGoldImage].SetActive(true);
                break;
            case TodayRedReward:
                starRed = Plus(starRed, r.redGift);
                AdsStarRed = true;
                RewardPopup2.SetActive(true);
                paticleManager?.PaticleOn(PaticleManager.Aurora2);
                RewardImage[TodayRedImage].SetActive(true);
                break;
        }
    }

    /// <summary>Entry 34: twice the day's check-in reward in the large popup, and the day is taken.</summary>
    private void CheckInDoubled()
    {
        int d = curConQuest;
        var days = rewardContent.checkInDoubled;
        if (d < 0 || d >= days.Length || d >= ConQuest.Length)
        {
            // A damaged save: no day to take, so nothing is paid twice or out of the calendar.
            scene.services.log.Warning($"doubled check-in reward: day {d} is not a day of the calendar (0..{days.Length - 1}); nothing granted");
            return;
        }
        ConQuest[d] = true;
        foreach (var image in AmountImages()) image.SetActive(false);
        TutoRewardAds.SetActive(false);
        TutoReward.SetActive(false);
        var day = days[d];
        if (day.gold is int gold)
        {
            starGold = Plus(starGold, gold);
            GoldPicture(gold).SetActive(true);
        }
        else if (day.red is int red)
        {
            starRed = Plus(starRed, red);
            (red == 100 ? RewardRedStar100 : RewardRedStar200).SetActive(true);
        }
        else if (day.keyring is int k)
        {
            if (k < HaveKeyring.Length) HaveKeyring[k] = true;
            RewardKeyring.SetActive(true);
        }
        ConnectionDayTaken();
    }

    private GameObject GoldPicture(int amount) => amount switch
    {
        1000 => RewardGoldStar1000,
        2000 => RewardGoldStar2000,
        3000 => RewardGoldStar3000,
        4000 => RewardGoldStar4000,
        _ => RewardGoldStar6000,
    };

    /// <summary>The small popup with picture <paramref name="k"/> and its glow.</summary>
    private void SmallRewardPopup(int k)
    {
        paticleManager?.PaticleOn(PaticleManager.Aurora2);
        RewardPopup2.SetActive(true);
        RewardImage[k].SetActive(true);
    }

    /// <summary>A gift shown in its popup: the sound, then the event.</summary>
    private void Granted(int entry)
    {
        eftSoundManager.PlayEffSound(EffectSound.REWARD);
        LogRewardEvent(entry);
    }

    private void LogRewardEvent(int entry)
    {
        if (AnalyticsEvents.ForRewardEntry(entry) is string name) analyticsManager.LogEvent(name);
    }

    /// <summary>The whole part of twice a running catch.</summary>
    private static float WholeTwice(float value) => MathF.Truncate(2f * value);

    /// <summary>A sum held inside 32 bits, so a huge reward never turns a purse negative.</summary>
    public static int Plus(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Opens the large reward popup with its glow.</summary>
    public void ClickRewardPopup()
    {
        paticleManager?.PaticleOn(PaticleManager.Aurora1);
        RewardPopup.SetActive(true);
        popupSts = true;
    }

    /// <summary>The large popup's button; the flag stays while the shop is still open below it.</summary>
    public void ClickRewardPopupExit()
    {
        if (!ShopPopup.activeSelf) popupSts = false;
        paticleManager?.PaticleOff(PaticleManager.Aurora1);
        RewardPopup.SetActive(false);
        RewardPopup2.SetActive(false);
        foreach (var image in AmountImages()) image.SetActive(false);
        TutoRewardAds.SetActive(false);
        TutoReward.SetActive(false);
    }

    /// <summary>The small popup's button; the flag stays while the shop is still open below it.</summary>
    public void ClickRewardPopup2Exit()
    {
        if (!ShopPopup.activeSelf) popupSts = false;
        paticleManager?.PaticleOff(PaticleManager.Aurora2);
        RewardPopup2.SetActive(false);
    }

    /// <summary>The button of the popup that ends the tutorial: the welcome gift, and a fixed stock of every skill.</summary>
    public void ClickTutoRewardPopupExit()
    {
        TestFunction(WelcomeReward);
        for (int s = 0; s < SkillCnt.Length; s++) SkillCnt[s] = rewardContent.tutorialSkillCount;
    }

    /// <summary>Today's gold stars, on the shop's bonus tab; refused once taken today.</summary>
    public void ClickAdsStarGold()
    {
        if (AdsStarGold) return;
        rewardOfferManager.ShowRewardAd(TodayGoldReward);
    }

    /// <summary>Today's red stars, on the shop's bonus tab; refused once taken today.</summary>
    public void ClickAdsStarRed()
    {
        if (AdsStarRed) return;
        rewardOfferManager.ShowRewardAd(TodayRedReward);
    }
}
