using Moonhook.Engine;
using Moonhook.Game.Analytics;

namespace Moonhook.Game.Game;

/// <summary>
/// The three skills of the fishing game: the meteor and the black hole, pressed on the HUD and lasting
/// their scene-set durations, and the life, spent by itself when an enemy strikes.
/// </summary>
public sealed partial class Gamemanager
{
    public const int SkillMeteorIndex = 0, SkillBlackHoleIndex = 1, SkillLifeIndex = 2;

    // Scene elements of the skills (set by FieldScene, except the shop's offer button).
    public GameObject SkillButton0 = null!, SkillButton1 = null!, SkillButton2 = null!;
    /// <summary>The skill shop's offer button; the credit makes it interactable again.</summary>
    public Button SkillRewardButton = null!;
    /// <summary>Stock labels of the skills 0..2.</summary>
    public Label[] SkillCntText = [];

    /// <summary>The skill buttons: 0 meteor, 1 black hole; any other input does nothing.</summary>
    public void ClickSkill(int input)
    {
        if (input == SkillBlackHoleIndex)
        {
            skill1sts = true;
            Skill1Obj.SetActive(true);
            Skill1CircleObj.SetActive(true);
            SkillCnt[1] -= 1;
            if (SkillCnt[1] <= 0) SkillButton1.SetActive(false);
            AnalyticsManager.instance?.LogEvent(AnalyticsEvents.UseSkill1);
        }
        else if (input == SkillMeteorIndex)
        {
            skill0sts = true;
            Skill0Obj.SetActive(true);
            SkillCnt[0] -= 1;
            if (SkillCnt[0] <= 0) SkillButton0.SetActive(false);
            AnalyticsManager.instance?.LogEvent(AnalyticsEvents.UseSkill0);
        }
        else
        {
            return;
        }
        DayQuest[7] += 1;
        AccQuest[3] += 1;
    }

    /// <summary>Each frame of a fishing game with the tutorial done: runs the meteor and the black hole down.</summary>
    public void AdvanceSkillTimers()
    {
        float dt = Time.deltaTime;
        if (skill0sts)
        {
            skill0Time += dt;
            if (skill0Time >= skill0TimeTot)
            {
                skill0Time = 0f;
                skill0sts = false;
                Skill0Obj.SetActive(false);
            }
        }
        if (skill1sts)
        {
            skill1Time += dt;
            if (skill1Time >= skill1TimeTot)
            {
                skill1Time = 0f;
                skill1sts = false;
                Skill1Obj.SetActive(false);
                Skill1CircleObj.SetActive(false);
            }
        }
    }

    /// <summary>
    /// The life skill at an enemy hit that no meteor, black hole or recent life protects against: spends
    /// one life and returns true when one is available in this fishing game, else returns false and the
    /// hit counts. The caller starts its 2 s of protection on true.
    /// </summary>
    public bool UseLifeSkill()
    {
        if (!SelectSkill[SkillLifeIndex] || skill2sts) return false;
        SkillCnt[2] -= 1;
        if (SkillCnt[2] <= 0)
        {
            skill2sts = true;
            SkillButton2.SetActive(false);
        }
        DayQuest[7] += 1;
        AccQuest[3] += 1;
        return true;
    }

    /// <summary>At the start of a fishing game: the buttons and flags of the skills in stock.</summary>
    public void SetUpSkills()
    {
        for (int i = 0; i < 2; i++)
        {
            bool stocked = SkillCnt[i] > 0;
            (i == 0 ? SkillButton0 : SkillButton1).SetActive(stocked);
            SelectSkill[i] = stocked;
        }
        if (SkillCnt[2] <= 0)
        {
            SkillButton2.SetActive(false);
            skill2sts = true;
            SelectSkill[2] = false;
        }
        else
        {
            SkillButton2.SetActive(true);
            skill2sts = false;
            SelectSkill[2] = true;
        }
    }

    /// <summary>At the end of a fishing game (results): every skill off, its remaining time lost.</summary>
    public void EndSkills()
    {
        skill1Time = 0f;
        skill1sts = false;
        Skill1Obj.SetActive(false);
        Skill1CircleObj.SetActive(false);
        skill0Time = 0f;
        skill0sts = false;
        Skill0Obj.SetActive(false);
        skill2sts = false;
    }

    /// <summary>The stock labels of the HUD.</summary>
    public void ShowSkillCnt()
    {
        for (int i = 0; i < SkillCntText.Length && i < SkillCnt.Length; i++) SkillCntText[i].SetNumber(SkillCnt[i]);
    }
}
