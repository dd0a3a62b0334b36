using Moonhook.Game.Shell;

namespace Moonhook.Game.Daily;

/// <summary>
/// content/calendar.json: the seven connection days, each paying gold stars, red stars or a keyring
/// (the single reward; the doubled one is the reward table's entry 34), with the picture the large
/// reward popup shows.
/// </summary>
public sealed class CalendarTable
{
    public const string FileName = "calendar.json";
    public const int DayCount = 7;

    /// <summary>Pictures of the large reward popup a connection day may show.</summary>
    public static readonly string[] Images =
        ["RewardGoldStar1000", "RewardGoldStar2000", "RewardGoldStar3000", "RewardRedStar100", "RewardKeyring"];

    public sealed class Day
    {
        public int gold { get; set; }
        public int red { get; set; }
        /// <summary>The keyring granted, or -1 for none.</summary>
        public int keyring { get; set; } = -1;
        public string image { get; set; } = "";
    }

    public List<Day> days { get; set; } = new();

    public static CalendarTable Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static CalendarTable Parse(string json, string fileName) => ContentJson.Parse<CalendarTable>(json, fileName, static (t, f) => t.Check(f));

    private void Check(string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (days.Count != DayCount) Fail($"days: {days.Count} entries, the calendar has {DayCount}");
        for (int d = 0; d < days.Count; d++)
        {
            var day = days[d];
            int kinds = (day.gold != 0 ? 1 : 0) + (day.red != 0 ? 1 : 0) + (day.keyring >= 0 ? 1 : 0);
            if (kinds != 1) Fail($"days[{d}]: pays {kinds} kinds of reward; a day pays exactly one of gold, red or keyring");
            if (day.gold < 0 || day.red < 0) Fail($"days[{d}]: a negative amount");
            if (day.keyring < -1) Fail($"days[{d}]: keyring {day.keyring} is not a keyring");
            if (Array.IndexOf(Images, day.image) < 0) Fail($"days[{d}]: image \"{day.image}\" is not one of {string.Join(", ", Images)}");
        }
    }

    /// <summary>The doubled rewards (the reward table's entry 34) pay twice each day's single reward, or the same keyring.</summary>
    public void CheckDoubled(Rewards.RewardContent.Day[] doubled, string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (doubled.Length != days.Count) Fail($"{doubled.Length} doubled days in {Rewards.RewardContent.FileName}, {days.Count} here");
        for (int d = 0; d < days.Count; d++)
        {
            var (single, twice) = (days[d], doubled[d]);
            bool same = single.keyring >= 0
                ? twice.keyring == single.keyring
                : (twice.gold ?? 0) == 2L * single.gold && (twice.red ?? 0) == 2L * single.red && twice.keyring == null;
            if (!same) Fail($"days[{d}]: the doubled reward of {Rewards.RewardContent.FileName} is not twice this day's");
        }
    }

    /// <summary>The keyrings the days grant must exist.</summary>
    public void CheckKeyrings(int keyringCount, string file)
    {
        for (int d = 0; d < days.Count; d++)
            if (days[d].keyring >= keyringCount)
                throw new GameContentException($"{file}: days[{d}]: keyring {days[d].keyring}, but there are {keyringCount} keyrings");
    }
}

/// <summary>
/// content/freerewards.json: the four timed free rewards, their waits in seconds and what each grants
/// (0 and 1 the free draws, 2 and 3 the gifts).
/// </summary>
public sealed class FreeRewardTable
{
    public const string FileName = "freerewards.json";
    public const int Count = 4;
    /// <summary>The free rewards that are gacha draws; the rest are gifts.</summary>
    public const int DrawCount = 2;

    public sealed class Reward
    {
        public float wait { get; set; }
        public int gold { get; set; }
        public int red { get; set; }
        /// <summary>Picture of the small reward popup (gifts only), an index of <c>RewardImage</c>.</summary>
        public int image { get; set; } = -1;
    }

    public List<Reward> rewards { get; set; } = new();

    public float Wait(int i) => rewards[i].wait;

    public static FreeRewardTable Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static FreeRewardTable Parse(string json, string fileName) => ContentJson.Parse<FreeRewardTable>(json, fileName, static (t, f) => t.Check(f));

    private void Check(string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (rewards.Count != Count) Fail($"rewards: {rewards.Count} entries, the game has {Count} free rewards");
        for (int i = 0; i < rewards.Count; i++)
        {
            var r = rewards[i];
            // A day is the longest wait the catch-up and the saved timers are checked against.
            if (!(r.wait >= 1f && r.wait <= 86400f)) Fail($"rewards[{i}]: wait {r.wait} s is not between 1 s and one day");
            if (r.gold < 0 || r.red < 0 || r.gold + r.red == 0) Fail($"rewards[{i}]: grants nothing");
            if (r.gold > 0 && r.red > 0) Fail($"rewards[{i}]: grants both gold and red stars; a free reward grants one");
            if (i < DrawCount && r.image != -1) Fail($"rewards[{i}]: a free draw shows the draw's own popups, not image {r.image}");
            if (i >= DrawCount && r.image is < 0 or > 19) Fail($"rewards[{i}]: image {r.image} is not an index of the small reward popup");
        }
        if (rewards[0].red == 0) Fail("rewards[0]: the free single draw is a red-star draw, so it grants red stars");
        if (rewards[1].gold == 0) Fail("rewards[1]: the free ten-fold draw is a gold-star draw, so it grants gold stars");
    }
}
