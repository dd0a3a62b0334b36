using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;
using Moonhook.Game.Quests;

namespace Moonhook.Game.Shell;

/// <summary>
/// Day and cumulative quests: the per-frame checks that turn a counter at its target into a claimable
/// quest and keep the popup's bars, labels, claim buttons and check marks on the states, the claims
/// that pay red stars, and the quest popup. The counters are raised where their events happen.
/// </summary>
public sealed partial class Gamemanager
{
    // --- The quest popup --------------------------------------------------------------------------
    public GameObject QuestPopup = null!;

    public const int QuestNotReached = 0, QuestClaimable = 1, QuestClaimed = 2;

    public QuestTable questTable = null!;

    // The popup's controls, one per quest (the all-clear, day quest 8, has only a label and its button).
    public GameObject[] DayQuestRewardBtn = [], AccQuestRewardBtn = [];
    public Button[] DayQuestRewardButton = [], AccQuestRewardButton = [];
    public GameObject[] DayQuestRewardChk = [], AccQuestRewardChk = [];
    public Slider[] DayQuestRewardSlider = [], AccQuestRewardSlider = [];
    public Label[] DayQuestRewardText = [], AccQuestRewardText = [];
    public Button DayQuestAllBtn = null!;
    /// <summary>Check mark of the all-clear, shown once it is claimed.</summary>
    public GameObject AllClearMark = null!;
    /// <summary>The quest popup's tab bar: 0 day quests, 1 cumulative quests.</summary>
    public Ui.Inventory questpopup = null!;

    private void DayQuestCheck()
    {
        var t = questTable;
        bool waiting = false;
        for (int i = 0; i < QuestTable.AllClear; i++)
            SetBar(DayQuestRewardSlider, i, DayQuest[i], t.DayTarget(i));
        for (int i = 0; i < QuestTable.DayCount; i++)
            QuestLabels.Show(DayQuestRewardText, i, DayQuest[i], t.DayTarget(i));

        for (int i = 0; i < QuestTable.AllClear; i++)
        {
            if (DayQuest[i] >= t.DayTarget(i) && DayQuestReward[i] == QuestNotReached)
            {
                DayQuestReward[i] = QuestClaimable;
                DayQuestRewardBtn[i].SetActive(true);
                DayQuestRewardButton[i].interactable = true;
                DayQuest[QuestTable.AllClear] = Plus(DayQuest[QuestTable.AllClear], 1);
                RedDot[4].SetActive(true);
            }
            else ShowQuestState(DayQuestReward[i], DayQuestRewardBtn[i], DayQuestRewardButton[i], DayQuestRewardChk[i]);
            if (DayQuestReward[i] == QuestClaimable) waiting = true;
        }

        const int all = QuestTable.AllClear;
        if (DayQuest[all] >= t.DayTarget(all) && DayQuestReward[all] == QuestNotReached)
        {
            // The all-clear's button follows on the next frame.
            DayQuestReward[all] = QuestClaimable;
            RedDot[4].SetActive(true);
        }
        else
        {
            DayQuestAllBtn.interactable = DayQuestReward[all] == QuestClaimable;
            AllClearMark.SetActive(DayQuestReward[all] == QuestClaimed);
            if (DayQuestReward[all] == QuestClaimable) waiting = true;
        }
        // A claim waiting from an earlier run lights the dot too, not only one that became claimable now.
        if (waiting) RedDot[4].SetActive(true);
    }

    private void AccQuestCheck()
    {
        int target = questTable.accTarget;
        bool waiting = false;
        for (int i = 0; i < QuestTable.AccCount; i++)
        {
            SetBar(AccQuestRewardSlider, i, AccQuest[i], target);
            QuestLabels.Show(AccQuestRewardText, i, AccQuest[i], target);
        }
        for (int i = 0; i < QuestTable.AccCount; i++)
        {
            if (AccQuest[i] >= target && AccQuestReward[i] == QuestNotReached)
            {
                AccQuestReward[i] = QuestClaimable;
                AccQuestRewardBtn[i].SetActive(true);
                AccQuestRewardButton[i].interactable = true;
                RedDot[4].SetActive(true);
            }
            else ShowQuestState(AccQuestReward[i], AccQuestRewardBtn[i], AccQuestRewardButton[i], AccQuestRewardChk[i]);
            if (AccQuestReward[i] == QuestClaimable) waiting = true;
        }
        if (waiting) RedDot[4].SetActive(true);
    }

    /// <summary>Whether any day or cumulative quest waits for its claim.</summary>
    private bool AnyQuestClaimable() =>
        Array.IndexOf(DayQuestReward, QuestClaimable) >= 0 || Array.IndexOf(AccQuestReward, QuestClaimable) >= 0;

    /// <summary>Controls of a quest whose state did not just change; any other state value leaves them as they are.</summary>
    private static void ShowQuestState(int state, GameObject btn, Button button, GameObject chk)
    {
        switch (state)
        {
            case QuestClaimed:
                btn.SetActive(false);
                button.interactable = false;
                chk.SetActive(true);
                break;
            case QuestClaimable:
                button.interactable = true;
                chk.SetActive(false);
                break;
            case QuestNotReached:
                button.interactable = false;
                chk.SetActive(false);
                break;
        }
    }

    private static void SetBar(Slider[] bars, int i, int counter, int target)
    {
        if ((uint)i < (uint)bars.Length) bars[i].SetValueWithoutNotify(counter / (float)target);
    }

    /// <summary>Claim of day quest <paramref name="input"/> (0–7) or the all-clear (8); only a claimable quest pays, once.</summary>
    public void RewardDayQuest(int input)
    {
        if ((uint)input >= (uint)QuestTable.DayCount || DayQuestReward[input] != QuestClaimable) return;
        DayQuestReward[input] = QuestClaimed;
        starRed = Plus(starRed, input == QuestTable.AllClear ? questTable.allClearRed : questTable.claimRed);
        eftSoundManager.PlayEffSound(EffectSound.REWARD);
        RedDot[4].SetActive(AnyQuestClaimable());
        analyticsManager.LogEvent(AnalyticsEvents.QuestDay, AnalyticsEvents.ParamDayInput, input);
    }

    /// <summary>Claim of cumulative quest <paramref name="input"/> (0–5): takes the target off the counter, which goes on counting.</summary>
    public void RewardAccQuest(int input)
    {
        if ((uint)input >= (uint)QuestTable.AccCount || AccQuestReward[input] != QuestClaimable) return;
        AccQuestReward[input] = QuestClaimed;
        AccQuest[input] -= questTable.accTarget;
        starRed = Plus(starRed, questTable.claimRed);
        eftSoundManager.PlayEffSound(EffectSound.REWARD);
        RedDot[4].SetActive(AnyQuestClaimable());
        analyticsManager.LogEvent(AnalyticsEvents.QuestAcc, AnalyticsEvents.ParamAccInput, input);
    }

    public void ClickQuestPopup()
    {
        // The quest checks start with the end of the tutorial: before it the popup would show "0 / 0" under
        // the tutorial's own page. Its button says why meanwhile, as the other held controls do.
        if (!Tutorial) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        QuestPopup.SetActive(true);
        questpopup.Init();
        popupSts = true;
    }

    public void ClickQuestPopupExit()
    {
        popupSts = false;
        QuestPopup.SetActive(false);
    }
}
