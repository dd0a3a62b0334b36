namespace Moonhook.Game.Analytics;

/// <summary>Every analytics event and parameter name the game logs; names are exact, case included.</summary>
public static class AnalyticsEvents
{
    public const string StartFishing = "start_fishing";
    public const string UseSkill0 = "use_skill_0";
    public const string UseSkill1 = "use_skill_1";
    public const string GachaOneGold = "gacha_one_gold";
    public const string GachaOneRed = "gacha_one_red";
    public const string GachaTenGold = "gacha_ten_gold";
    public const string GachaTenRed = "gacha_ten_red";
    public const string LevelUp = "levelup";
    public const string QuestDay = "Quest_Day";
    public const string QuestAcc = "Quest_Acc";
    public const string FreeReward0 = "free_reward_0";
    public const string FreeReward1 = "free_reward_1";
    public const string FreeReward2 = "free_reward_2";
    public const string FreeReward3 = "free_reward_3";
    public const string AdsReward0 = "ads_reward_0";
    public const string AdsReward1 = "ads_reward_1";
    public const string AdsReward3 = "ads_reward_3";
    public const string AdsReward19 = "ads_reward_19";
    /// <summary>Logged for reward entries 35, 36 and 37 alike.</summary>
    public const string AdsReward35 = "ads_reward_35";

    /// <summary>Parameter of <see cref="LevelUp"/>: the level reached.</summary>
    public const string ParamLevel = "level";
    /// <summary>Parameter of <see cref="QuestDay"/>: the daily quest's number.</summary>
    public const string ParamDayInput = "day_input";
    /// <summary>Parameter of <see cref="QuestAcc"/>: the cumulative quest's number.</summary>
    public const string ParamAccInput = "acc_input";

    /// <summary>The event a granted reward-table entry logs, or null when the entry logs none.</summary>
    public static string? ForRewardEntry(int entry) => entry switch
    {
        0 => AdsReward0,
        1 => AdsReward1,
        3 => AdsReward3,
        19 => AdsReward19,
        35 or 36 or 37 => AdsReward35,
        _ => null,
    };

    /// <summary>The event of using a skill, or null for the life skill (used by itself, never logged).</summary>
    public static string? ForSkill(int skill) => skill switch
    {
        0 => UseSkill0,
        1 => UseSkill1,
        _ => null,
    };

    /// <summary>The event of taking free reward <paramref name="index"/> (0 to 3), or null.</summary>
    public static string? ForFreeReward(int index) => index switch
    {
        0 => FreeReward0,
        1 => FreeReward1,
        2 => FreeReward2,
        3 => FreeReward3,
        _ => null,
    };

    /// <summary>The event of a paid gacha draw.</summary>
    public static string ForGacha(bool tenFold, bool paidWithRed) => (tenFold, paidWithRed) switch
    {
        (false, false) => GachaOneGold,
        (false, true) => GachaOneRed,
        (true, false) => GachaTenGold,
        (true, true) => GachaTenRed,
    };
}
