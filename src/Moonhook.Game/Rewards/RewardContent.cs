/*
 * Supplies the amounts that Gamemanager.TestFunction pays out and the price of a skill. Load reads
 * the JSON text, Parse turns it into an object and runs Check on it, and RewardScene.Build then
 * stores the result in Gamemanager.rewardContent. Because Check throws at the first bad entry, an
 * object that comes back from Parse has amounts the popups can show and planet numbers inside the
 * collection.
 */
using Moonhook.Game.Shell;

namespace Moonhook.Game.Rewards;

/// <summary>
/// The amounts of the reward table and the skill price, read from content/rewards.json and checked at
/// start, so a mistyped amount stops the game with a message instead of paying something odd.
/// </summary>
public sealed class RewardContent
{
    public const string FileName = "rewards.json";
    public const int CheckInDays = 7;

    /// <summary>Gold amounts the large popup has a picture for, and red amounts.</summary>
    public static readonly int[] GoldPictures = [1000, 2000, 3000, 4000, 6000];
    /// <summary>
    /// The popup code picks pictures by these exact amounts: any red amount other than 100 shows
    /// the 200 picture, and an unlisted gold amount shows the 6000 one. A new amount here needs its
    /// own picture there too.
    /// </summary>
    public static readonly int[] RedPictures = [100, 200];

    /// <summary>
    /// Grows linearly with the player's level: base 500 and perLevel 100 would give 800 at level 3.
    /// </summary>
    public sealed class GoldGift
    {
        public int @base { get; set; }
        public int perLevel { get; set; }
    }

    public sealed class Welcome
    {
        public int red { get; set; }
        /// <summary>
        /// Planet indices, one planet added per entry, so [4, 4] gives two of planet 4.
        /// </summary>
        public int[] planets { get; set; } = [];
    }

    /// <summary>One day of the doubled check-in: exactly one of the three is set.</summary>
    public sealed class Day
    {
        public int? gold { get; set; }
        public int? red { get; set; }
        public int? keyring { get; set; }
    }

    public int skillPrice { get; set; }
    public GoldGift goldGift { get; set; } = new();
    public int redGift { get; set; }
    public int friendGift { get; set; }
    public int friendBigGift { get; set; }
    public Welcome welcome { get; set; } = new();
    public Day[] checkInDoubled { get; set; } = [];
    /// <summary>
    /// Assigned to each skill count after the welcome gift, not added, so it replaces whatever the
    /// player held.
    /// </summary>
    public int tutorialSkillCount { get; set; }

    /// <summary>Gold stars of entries 0 and 38 at <paramref name="level"/>.</summary>
    public int GoldGiftAt(int level) => (int)Math.Clamp(goldGift.@base + (long)goldGift.perLevel * level, 0, int.MaxValue);

    public static RewardContent Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static RewardContent Parse(string json, string fileName) =>
        ContentJson.Parse<RewardContent>(json, fileName, static (c, file) => c.Check(file));

    private void Check(string file)
    {
        // Throws, so each check below may rely on the ones before it having passed.
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (skillPrice <= 0) Fail($"skillPrice: {skillPrice} must be positive");
        if (goldGift.@base <= 0 || goldGift.perLevel < 0) Fail("goldGift: base must be positive and perLevel not negative");
        if (redGift <= 0) Fail($"redGift: {redGift} must be positive");
        if (friendGift <= 0 || friendBigGift <= 0) Fail("friendGift and friendBigGift must be positive");
        if (tutorialSkillCount < 0) Fail($"tutorialSkillCount: {tutorialSkillCount} is negative");
        if (welcome.red < 0) Fail($"welcome.red: {welcome.red} is negative");
        foreach (int p in welcome.planets)
            if (p < 0 || p >= GameContent.PlanetCount) Fail($"welcome.planets: {p} is not a planet (0..{GameContent.PlanetCount - 1})");
        if (checkInDoubled.Length != CheckInDays) Fail($"checkInDoubled: {checkInDoubled.Length} days, the calendar has {CheckInDays}");
        for (int d = 0; d < checkInDoubled.Length; d++)
        {
            var day = checkInDoubled[d];
            // Counts the kinds by presence, not by value, because keyring 0 is a real reward. A
            // day with gold and red counts 2 and an empty day counts 0; both are refused.
            int set = (day.gold.HasValue ? 1 : 0) + (day.red.HasValue ? 1 : 0) + (day.keyring.HasValue ? 1 : 0);
            if (set != 1) Fail($"checkInDoubled[{d}]: give exactly one of gold, red, keyring");
            if (day.gold is int g && Array.IndexOf(GoldPictures, g) < 0)
                Fail($"checkInDoubled[{d}]: no picture for {g} gold stars ({string.Join(", ", GoldPictures)})");
            if (day.red is int r && Array.IndexOf(RedPictures, r) < 0)
                Fail($"checkInDoubled[{d}]: no picture for {r} red stars ({string.Join(", ", RedPictures)})");
            if (day.keyring is int k && k != 0) Fail($"checkInDoubled[{d}]: the popup has a picture of keyring 0 only, not {k}");
        }
    }
}
