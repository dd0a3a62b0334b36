using Moonhook.Engine;
using Moonhook.Game.Analytics;

namespace Moonhook.Game.Shell;

/// <summary>
/// The three skills of the fishing game: the meteor and the black hole, pressed on the HUD and lasting
/// their scene-set durations, and the life, spent by itself when an enemy strikes.
/// </summary>
public sealed partial class Gamemanager
{
    // --- Skill state, timers and controls ---------------------------------------------------------
    public bool[] SelectSkill = new bool[3];
    public bool skill0sts, skill1sts, skill2sts;
    public float skill0Time, skill0TimeTot, skill1Time, skill1TimeTot;
    public GameObject Skill0Obj = null!, Skill1Obj = null!, Skill1CircleObj = null!;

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
        Progress.Saturating.Increment(DayQuest, 7);
        Progress.Saturating.Increment(AccQuest, 3);
    }

    /// <summary>Each frame of a fishing game with the tutorial done: runs the meteor and the black hole down.</summary>
    public void SkillTimers()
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
}
