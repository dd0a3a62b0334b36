/*
 * Holds the shipped texts to what the code expects of them: the number of fields per line, the
 * script each column is written in, and line positions that match message numbers and
 * constellation indexes. Each test parses the files it needs through Read, with no scene and no
 * shared state, so the order of the tests does not matter. Line position is the key throughout, so
 * inserting or moving a line in a content file changes which text a number selects.
 */
using System.Reflection;
using Moonhook.Assets.Art;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Languages;
using Moonhook.Shapes;

namespace Moonhook.Tests.Languages;

/// <summary>The three resources the game ships, read from content/lang as the game reads them.</summary>
public class LangContentTests
{
    /// <summary>
    /// Checks that the file exists before parsing, so a missing resource is reported by its full
    /// path and not as a read error.
    /// </summary>
    private static LangTable Read(string name)
    {
        string path = Path.Combine(ContentFolder.Locate(), "lang", name + ".txt");
        Assert.True(File.Exists(path), $"{path} is missing");
        return LangTable.Parse(File.ReadAllText(path, System.Text.Encoding.UTF8));
    }

    /// <summary>
    /// One character in the block of composed Hangul syllables is enough, so Korean text mixed with
    /// digits or Latin letters still counts.
    /// </summary>
    private static bool HasHangul(string s)
    {
        foreach (char c in s) if (c is >= '\uAC00' and <= '\uD7A3') return true;
        return false;
    }

    /// <summary>
    /// Covers Hiragana and Katakana (3040 to 30FF) and the main block of CJK ideographs (4E00 to
    /// 9FFF). Hangul syllables lie outside both ranges, so the two helpers never match the same
    /// character.
    /// </summary>
    private static bool HasCjkOrKana(string s)
    {
        foreach (char c in s) if (c is >= '\u3040' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF') return true;
        return false;
    }

    [Theory]
    [InlineData(LangResources.TotalLang, 3)]
    [InlineData(LangResources.SubTitleLang, 3)]
    [InlineData(LangResources.StarsNameLang, 6)]
    public void Every_line_has_all_its_fields_each_in_its_own_language(string name, int fields)
    {
        var t = Read(name);
        // Without this an empty table would pass, since the loop would have nothing to check.
        Assert.True(t.LineCount > 0);
        for (int i = 0; i < t.LineCount; i++)
        {
            // The exact count comes first because the checks below read fields by index and rely
            // on them being there.
            Assert.True(t.FieldCount(i) == fields, $"{name} line {i} has {t.FieldCount(i)} fields");
            for (int k = 0; k < fields; k++)
                Assert.False(string.IsNullOrWhiteSpace(t.Field(i, k)), $"{name} line {i} field {k} is empty");
            // Korean columns are 1 (and 3 in the names, 4 and 5 Japanese); English columns never hold Korean or Japanese.
            string en = t.Field(i, 0)!, ko = t.Field(i, 1)!;
            Assert.True(HasHangul(ko), $"{name} line {i}: '{ko}' is not Korean");
            Assert.False(HasHangul(en) || HasCjkOrKana(en), $"{name} line {i}: '{en}' is not English");
            // In the three-field tables the Japanese text is only barred from holding Hangul, so a
            // caption in Latin letters passes. The names table is stricter: its Japanese columns
            // must contain kana or ideographs.
            if (fields == 3) Assert.False(HasHangul(t.Field(i, 2)!), $"{name} line {i}: the Japanese text is Korean");
            else
            {
                Assert.True(HasHangul(t.Field(i, 3)!), $"{name} line {i}: the Korean description is not Korean");
                Assert.False(HasHangul(t.Field(i, 2)!), $"{name} line {i}: the English description is Korean");
                for (int k = 4; k < 6; k++)
                    Assert.True(HasCjkOrKana(t.Field(i, k)!) && !HasHangul(t.Field(i, k)!), $"{name} line {i}: '{t.Field(i, k)}' is not Japanese");
            }
        }
    }

    [Fact]
    public void The_messages_cover_every_number_the_code_names()
    {
        var t = Read(LangResources.TotalLang);
        // A message number is a line index, so the table needs exactly one line per number from 0
        // to Count - 1.
        Assert.Equal(LangMessages.Count, t.LineCount);
        Assert.True(LangMessages.Count >= 128, "message numbers up to 127 are used by code");
        // Reflection picks up constants added later without a change here. Count is left out
        // because it is one past the last valid number and would fail the range check. The cast
        // needs the constants to be of type int.
        var numbers = typeof(LangMessages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(fi => fi.IsLiteral && fi.Name != nameof(LangMessages.Count))
            .Select(fi => (fi.Name, Value: (int)fi.GetRawConstantValue()!));
        Assert.All(numbers, n => Assert.InRange(n.Value, 0, LangMessages.Count - 1));
        // Pins individual constants, so renumbering one fails here even if the new number is still
        // in range.
        Assert.Equal(127, LangMessages.NoPlanetChosen);
        Assert.Equal(119, LangMessages.NotEnoughStars);
        Assert.Equal(121, LangMessages.DailyRewardNotReady);
        Assert.Equal(84, LangMessages.SkillNameBase);
        Assert.Equal(34, LangMessages.SkillInfoBase);
    }

    [Fact]
    public void The_free_reward_message_matches_the_fixed_caption()
    {
        // The free-reward timer writes its caption in code; the label message must read the same.
        var t = Read(LangResources.TotalLang);
        Assert.Equal("Free Reward", t.Field(LangMessages.FreeReward, 0));
        Assert.Equal("무료 보상", t.Field(LangMessages.FreeReward, 1));
    }

    [Fact]
    public void Constellation_names_follow_the_drawings_and_the_tables()
    {
        var t = Read(LangResources.StarsNameLang);
        var shapes = ConstellationShapes.All;
        // The literal makes a change in the number of constellations deliberate: the names, the
        // drawings and the content table must grow together, and this number with them.
        Assert.Equal(40, t.LineCount);
        Assert.Equal(shapes.Count, t.LineCount);
        Assert.Equal(GameContent.Load(ContentFolder.Locate()).constellations.Count, t.LineCount);
        // Compares by index, so the same names in another order fail as well; line i must name
        // drawing i.
        for (int i = 0; i < shapes.Count; i++) Assert.Equal(shapes[i].Name, t.Field(i, 0));
    }

    [Fact]
    public void There_are_enough_subtitle_lines_to_keep_the_lobby_fresh()
    {
        // A lower bound, not an exact count, so subtitle lines can be added freely.
        Assert.True(Read(LangResources.SubTitleLang).LineCount >= 30);
    }
}
