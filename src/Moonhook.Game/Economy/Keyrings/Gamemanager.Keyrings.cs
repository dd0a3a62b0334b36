using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Economy.Keyrings;
using Moonhook.Game.Languages;

namespace Moonhook.Game.Shell;

/// <summary>
/// Keyrings: made on the first frame from their templates, at most the worn one shown; a tap plays a
/// jingle and counts for the quests, and every few taps pays gold stars, a limited number of times a day.
/// </summary>
public sealed partial class Gamemanager
{
    public KeyringTable keyringTable = null!;
    public Template[] KeyringObj = [];
    public GameObject[] keyring = [];
    /// <summary>Where the worn keyring hangs.</summary>
    public Transform KeyringRoot = null!;

    public void CreateKeyrings()
    {
        if (setKeyring < -1 || setKeyring >= KeyringObj.Length)
        {
            scene.services.log.Warning($"save: setKeyring {setKeyring} is not a keyring; none is worn");
            setKeyring = -1;
        }
        keyring = new GameObject[KeyringObj.Length];
        for (int j = 0; j < KeyringObj.Length; j++)
        {
            keyring[j] = scene.Instantiate(KeyringObj[j], KeyringRoot);
            keyring[j].SetActive(setKeyring != -1 && setKeyring == j);
        }
    }

    /// <summary>A tap on the worn keyring.</summary>
    public void ClickKeyring()
    {
        DayQuest[5] = Plus(DayQuest[5], 1);
        AccQuest[2] = Plus(AccQuest[2], 1);
        var t = keyringTable;
        if (todayKeyReward < t.rewardsPerDay)
        {
            touchKey += 1;
            if (touchKey >= t.tapsPerReward)
            {
                todayKeyReward += 1;
                touchKey = 0;
                starGold = Plus(starGold, t.tapGold);
                lastConTime3 = nowConTime;
                paticleManager?.PaticleOn(Effects.PaticleManager.Aurora2);
                popupSts = true;
                RewardPopup2.SetActive(true);
                HideSmallRewardImages();
                ShowSmallRewardImage(KeyringRewardImage);
            }
        }
        eftSoundManager.PlayEffSound(EffectSound.KEYRING);
        rabbit.NeckRight();
    }

    /// <summary>The small reward popup's picture of the keyring-tap reward.</summary>
    public const int KeyringRewardImage = 19;

    /// <summary>Buying keyring <paramref name="num"/> for red stars; an owned one is not sold again.</summary>
    public void BuyKeyring(int num)
    {
        if ((uint)num >= (uint)HaveKeyring.Length || HaveKeyring[num]) return;
        if (starRed < keyringTable.price)
        {
            scene.services.log.Debug("모빌 구매 금액 부족");
            getHUDText(LangMessages.NotEnoughStars);
            return;
        }
        starRed -= keyringTable.price;
        HaveKeyring[num] = true;
        eftSoundManager.PlayEffSound(EffectSound.BUY);
    }

    public void WearKeyring(int num)
    {
        if ((uint)num >= (uint)keyring.Length || (uint)num >= (uint)HaveKeyring.Length || !HaveKeyring[num]) return;
        setKeyring = num;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        for (int j = 0; j < keyring.Length; j++) keyring[j].SetActive(j == num);
    }

    public void TakeOffKeyring(int num)
    {
        if ((uint)num >= (uint)keyring.Length) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        setKeyring = -1;
        keyring[num].SetActive(false);
    }
}
