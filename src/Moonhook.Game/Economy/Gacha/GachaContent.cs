/*
 * Turns the JSON text of the draw prices and tables into one object that the draw code reads
 * without checking it again. Load reads the text and passes it to Parse, which deserialises it and
 * runs Check on the result; the first broken rule throws a GameContentException that names the
 * file and the entry. An instance made with new has passed no check: its prices are zero and its
 * tables are empty.
 */
using Moonhook.Game.Shell;

namespace Moonhook.Game.Economy.Gacha;

/// <summary>
/// Prices and draw tables of the planet draws, read from content/gacha.json and checked at start: the
/// rolls of a table cover 0–99 once, every band lies inside the planets and within one grade.
/// </summary>
public sealed class GachaContent
{
    public const string FileName = "gacha.json";
    /// <summary>
    /// Exclusive upper bound of a roll. Gamemanager.Roll draws from 0 up to but not including this
    /// number, and Check sizes its coverage count by it, so both must keep using the same constant.
    /// </summary>
    public const int Rolls = 100;
    public const int GoldKind = 1, RedKind = 2;
    public static readonly int[] FixedKinds = [3, 4, 5];

    /// <summary>A price in exactly one currency.</summary>
    public sealed class Price
    {
        public int gold { get; set; }
        public int red { get; set; }
        /// <summary>
        /// A positive red amount alone decides the currency. A price with both amounts at zero
        /// would read as free gold, which Check rules out.
        /// </summary>
        public bool IsRed => red > 0;
        public int Amount => IsRed ? red : gold;
    }

    public sealed class Pair
    {
        public Price gold { get; set; } = new();
        public Price red { get; set; } = new();
    }

    public sealed class Row
    {
        /// <summary>
        /// All four bounds are inclusive. With rolls 0..59 a row wins 60 of the 100 rolls, and a
        /// second draw then picks a planet from from..to.
        /// </summary>
        public int rollFrom { get; set; }
        public int rollTo { get; set; }
        public int from { get; set; }
        public int to { get; set; }
    }

    public sealed class Tables
    {
        public Row[] gold { get; set; } = [];
        public Row[] red { get; set; } = [];
    }

    public sealed class Fixed
    {
        public int kind { get; set; }
        public Price price { get; set; } = new();
        public int from { get; set; }
        public int to { get; set; }
    }

    public Pair single { get; set; } = new();
    public Pair tenfold { get; set; } = new();
    public Tables tables { get; set; } = new();
    public Fixed[] fixedGrade { get; set; } = [];

    /// <summary>
    /// Null for a kind without an entry; Gamemanager.NoneGachaPlay relies on that to ignore unknown
    /// kinds before it takes payment.
    /// </summary>
    public Fixed? FixedOf(int kind) => Array.Find(fixedGrade, f => f.kind == kind);

    public static GachaContent Load(string contentFolder) =>
        Parse(ContentJson.Read(contentFolder, FileName), Path.Combine(contentFolder, FileName));

    public static GachaContent Parse(string json, string fileName) =>
        ContentJson.Parse<GachaContent>(json, fileName, static (c, file) => c.Check(file));

    private void Check(string file)
    {
        void Fail(string what) => throw new GameContentException($"{file}: {what}");
        void CheckPrice(string where, Price p, bool red)
        {
            // Comparing the two tests for equality catches both mistakes at once: neither amount
            // positive (false == false) and both positive (true == true).
            if (p.gold < 0 || p.red < 0 || (p.gold > 0) == (p.red > 0)) Fail($"{where}: give one positive price, gold or red");
            if (p.IsRed != red) Fail($"{where}: is paid in {(red ? "red" : "gold")} stars");
        }
        void CheckBand(string where, int from, int to)
        {
            // Runs before the grade test, so GradeOfIndex is asked only about planets that exist.
            if (from < 0 || to >= GameContent.PlanetCount || from > to) Fail($"{where}: band {from}..{to} is not inside the planets 0..{GameContent.PlanetCount - 1}");
            // Only the first and last planet are compared; those between them are taken to share
            // their grade.
            if (GameContent.GradeOfIndex(from) != GameContent.GradeOfIndex(to))
                Fail($"{where}: band {from}..{to} mixes grades {GameContent.GradeOfIndex(from)} and {GameContent.GradeOfIndex(to)}");
        }
        CheckPrice("single.gold", single.gold, red: false);
        CheckPrice("single.red", single.red, red: true);
        CheckPrice("tenfold.gold", tenfold.gold, red: false);
        CheckPrice("tenfold.red", tenfold.red, red: true);
        foreach (var (name, rows) in new[] { ("gold", tables.gold), ("red", tables.red) })
        {
            var covered = new int[Rolls];
            for (int i = 0; i < rows.Length; i++)
            {
                var r = rows[i];
                string where = $"tables.{name}[{i}]";
                // Must come before the counting loop: a roll outside 0..99 would index past the
                // array, and a reversed range would count nothing.
                if (r.rollFrom < 0 || r.rollTo >= Rolls || r.rollFrom > r.rollTo) Fail($"{where}: rolls {r.rollFrom}..{r.rollTo} are not inside 0..{Rolls - 1}");
                for (int k = r.rollFrom; k <= r.rollTo; k++) covered[k]++;
                CheckBand(where, r.from, r.to);
            }
            // Finds gaps and overlaps alike. Rows 0..59 and 59..99 leave a count of 2 at roll 59;
            // an empty table fails at roll 0 with a count of 0.
            int gap = Array.FindIndex(covered, c => c != 1);
            if (gap >= 0) Fail($"tables.{name}: roll {gap} is covered {covered[gap]} times; the rolls must cover 0..{Rolls - 1} once");
        }
        // This loop demands one entry for each kind and the next refuses other kinds, so together
        // they fix the list at one entry per kind.
        foreach (int kind in FixedKinds)
            if (fixedGrade.Count(f => f.kind == kind) != 1) Fail($"fixedGrade: draw kind {kind} must appear once");
        foreach (var f in fixedGrade)
        {
            if (Array.IndexOf(FixedKinds, f.kind) < 0) Fail($"fixedGrade: {f.kind} is not a fixed-grade kind (3, 4, 5)");
            // Repeats the price rule without CheckPrice, because a fixed-grade draw may cost
            // either currency.
            if (f.price.gold < 0 || f.price.red < 0 || (f.price.gold > 0) == (f.price.red > 0)) Fail($"fixedGrade kind {f.kind}: give one positive price, gold or red");
            CheckBand($"fixedGrade kind {f.kind}", f.from, f.to);
        }
    }
}
