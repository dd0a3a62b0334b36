/*
 * Loads the tuning table of the game and refuses it unless its entries fit the sizes and rules
 * fixed in code. Load reads the text, Parse deserialises it through ContentJson, and Check then
 * runs over the whole object before the caller receives it. GameContentException is also what
 * ContentJson and RewardContent throw, so a bad table of either kind surfaces as the same
 * exception type.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Moonhook.Shapes;

namespace Moonhook.Game.Shell;

/// <summary>A content table that cannot be used; the message names the file and the entry.</summary>
public sealed class GameContentException(string message) : Exception(message);

/// <summary>
/// The values a designer tunes, read from content/game.json and checked at start: planets,
/// constellations, the fresh-install player state, skill durations and speeds.
/// </summary>
public sealed class GameContent
{
    public const string FileName = "game.json";
    /// <summary>
    /// Fixes the length of the planet list and of the player's planet counts, and bounds the planet
    /// numbers in the welcome reward. Changing it also means revisiting the grade borders in
    /// GradeOfIndex.
    /// </summary>
    public const int PlanetCount = 50;
    public const int ConstellationCount = ConstellationShapes.Count;
    /// <summary>
    /// An index into planets; 44 is the last one of grade A.
    /// </summary>
    public const int TutorialPlanet = 44;

    public sealed class Planet
    {
        /// <summary>
        /// The grade letter, which must agree with the planet's position in the list.
        /// </summary>
        public string type { get; set; } = "";
        public string name { get; set; } = "";
        public float size { get; set; }
        public float speed { get; set; }
        public string sprite { get; set; } = "";
    }

    public sealed class Constellation
    {
        public int total { get; set; }
        public int type { get; set; }
    }

    /// <summary>
    /// A key left out of the JSON keeps the initialiser given here. Some of these defaults pass
    /// Check, such as level 1, while others do not: a missing tank stays 0 and is refused.
    /// </summary>
    public sealed class FreshInstall
    {
        public string selectLang { get; set; } = "";
        public int starCoin { get; set; }
        public int starGold { get; set; }
        public int starRed { get; set; }
        public int tank { get; set; }
        public int tankLevel { get; set; }
        /// <summary>
        /// Each price is a signed change of gold stars, so a cost of 500 is written as -500.
        /// </summary>
        public int[] tankPrice { get; set; } = [];
        public int tankStep { get; set; }
        public int setKeyring { get; set; } = -1;
        public int keyringCount { get; set; }
        /// <summary>
        /// The initial length only covers an omitted key; an array in the JSON replaces this one,
        /// which is why Check tests the length again.
        /// </summary>
        public int[] SkillCnt { get; set; } = new int[3];
        public int[] pCnt { get; set; } = new int[PlanetCount];
        public bool firstConnet { get; set; }
        public bool Tutorial { get; set; }
        public int level { get; set; } = 1;
        public float exp { get; set; }
        public float defExp { get; set; }
        public float myGravity { get; set; }
        public float mySensitivy { get; set; }
        public float myLose { get; set; }
        public float myGet { get; set; }
        public float myRed { get; set; }
    }

    /// <summary>
    /// Order matters: a planet's position is its index, and the index decides its grade.
    /// </summary>
    public List<Planet> planets { get; set; } = new();
    public List<Constellation> constellations { get; set; } = new();
    public FreshInstall freshInstall { get; set; } = new();
    public float skill0TimeTot { get; set; }
    public float skill1TimeTot { get; set; }
    public float hookDefaultSpeed { get; set; }
    public float backgroundSpeed { get; set; }
    public string reviewUrl { get; set; } = "";

    public static GameContent Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static GameContent Parse(string json, string fileName) => ContentJson.Parse<GameContent>(json, fileName, static (c, file) => c.Check(file));

    /// <summary>The grade that a planet index must have.</summary>
    public static string GradeOfIndex(int index) => index < 20 ? "C" : index < 35 ? "B" : index < 45 ? "A" : "S";

    private void Check(string file)
    {
        // Throws at the first fault, so only one problem is reported per start and later checks
        // can build on earlier ones.
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        if (planets.Count != PlanetCount) Fail($"planets: {planets.Count} entries, the game needs {PlanetCount}");
        for (int i = 0; i < planets.Count; i++)
        {
            var p = planets[i];
            // Keeps the list sorted by grade: indices 0–19 are C, 20–34 B, 35–44 A and 45–49 S.
            // Swapping planets 19 and 20 would fail here.
            if (p.type != GradeOfIndex(i)) Fail($"planets[{i}] ({p.name}): grade \"{p.type}\", but index {i} belongs to grade \"{GradeOfIndex(i)}\"");
            if (string.IsNullOrWhiteSpace(p.name)) Fail($"planets[{i}]: no name");
            // Written as a negated comparison so that NaN, for which every ordering test is false,
            // is refused as well.
            if (!(p.size >= 1f)) Fail($"planets[{i}] ({p.name}): size {p.size} is below 1");
            // Exact float comparison works here because the parsed text and the literals round to
            // the same float.
            if (p.speed is not (0.1f or 0.3f or 0.5f)) Fail($"planets[{i}] ({p.name}): speed {p.speed} is not 0.1, 0.3 or 0.5");
            if (string.IsNullOrWhiteSpace(p.sprite)) Fail($"planets[{i}] ({p.name}): no sprite");
        }
        if (constellations.Count != ConstellationCount) Fail($"constellations: {constellations.Count} entries, the game needs {ConstellationCount}");
        for (int i = 0; i < constellations.Count; i++)
        {
            if (constellations[i].total <= 0) Fail($"constellations[{i}]: total {constellations[i].total} must be positive");
            // Totals may repeat but not fall: 5, 5, 8 passes, while 5, 4 stops at index 1.
            if (i > 0 && constellations[i].total < constellations[i - 1].total) Fail($"constellations[{i}]: total {constellations[i].total} is below the one before");
        }
        var f = freshInstall;
        if (f.selectLang != "") Fail("freshInstall.selectLang must be empty so that the first start asks for the language");
        if (f.firstConnet) Fail("freshInstall.firstConnet must be false");
        if (f.Tutorial) Fail("freshInstall.Tutorial must be false");
        if (f.pCnt.Length != PlanetCount) Fail($"freshInstall.pCnt: {f.pCnt.Length} entries, the game needs {PlanetCount}");
        if (f.SkillCnt.Length != 3) Fail($"freshInstall.SkillCnt: {f.SkillCnt.Length} entries, the game needs 3");
        if (f.tankPrice.Length == 0) Fail("freshInstall.tankPrice: empty");
        for (int i = 0; i < f.tankPrice.Length; i++)
            if (f.tankPrice[i] >= 0) Fail($"freshInstall.tankPrice[{i}]: {f.tankPrice[i]}; prices are written as the (negative) change of gold stars");
        if (f.tank <= 0) Fail("freshInstall.tank must be positive");
        if (f.keyringCount <= 0) Fail("freshInstall.keyringCount must be positive");
        // Relies on keyringCount having just been found positive. With 4 keyrings the accepted
        // values are -1 to 3, where -1 lies outside the keyring indices and is the default.
        if (f.setKeyring < -1 || f.setKeyring >= f.keyringCount) Fail($"freshInstall.setKeyring: {f.setKeyring} is not a keyring");
        if (!(hookDefaultSpeed > 0)) Fail("hookDefaultSpeed must be positive");
        if (!(skill0TimeTot > 0) || !(skill1TimeTot > 0)) Fail("skill durations must be positive");
    }
}
