/*
 * Follows a text from the message table to the screen. LangManager splits the resource into one
 * array per language, SetText and SetText2 copy the right entry into their label on each frame,
 * and LangCodes classifies system languages. Tests register the resource with AddLangManager, set
 * selectLang or the names on the manager, and step the scene, since the arrays are filled and the
 * labels written during frames. Lookups on the manager turn unset entries and bad numbers into
 * empty text, while a label with a bad number keeps what it had.
 */
using Moonhook.Engine;
using Moonhook.Game.Languages;

namespace Moonhook.Tests.Languages;

[Collection("scene")]
public class LangRulesTests
{
    private const string OneMessage = "english|korean|japanese";

    [Theory]
    // lang, label table, floating message / skill table
    [InlineData("KO", "korean", "korean")]
    [InlineData("JA", "japanese", "english")]
    [InlineData("EN", "english", "english")]
    [InlineData("", "english", "english")]
    [InlineData("ko", "english", "english")]
    [InlineData("XX", "english", "english")]
    public void Each_consumer_picks_its_table_by_exact_code(string lang, string label, string message)
    {
        using var f = new LangFixture();
        var lm = f.AddLangManager(2, OneMessage);
        var shown = f.AddLabel(new SetText { num = 0 });
        f.Gm.selectLang = lang;
        f.Step();
        // Labels and messages follow different rules. LabelText and the label on screen know all
        // three languages, while MessageText and the static Message have a case for Korean only,
        // so "JA" gives "japanese" for the first pair and "english" for the second.
        Assert.Equal(label, lm.LabelText(0, lang));
        Assert.Equal(label, shown.text);
        Assert.Equal(message, lm.MessageText(0, lang));
        Assert.Equal(message, LangManager.Message(0));
    }

    [Fact]
    public void Reading_stops_at_msgTot_and_short_lines_leave_entries_unset()
    {
        using var f = new LangFixture();
        // Five lines against a limit of four. "A||C" has an empty middle field, stored as "",
        // while the blank line has no second or third field, so those entries stay null. "en4" is
        // at index 4 and is never stored.
        var lm = f.AddLangManager(4, "A||C\n\nen2|ko2\nen3|ko3|ja3\nen4|ko4|ja4\n");
        f.Step();
        Assert.Equal(4, lm.en_text.Length);
        Assert.Equal(new string?[] { "A", "", "en2", "en3" }, lm.en_text);
        Assert.Equal(new string?[] { "", null, "ko2", "ko3" }, lm.ko_text);
        Assert.Equal(new string?[] { "C", null, null, "ja3" }, lm.ja_text);
        // unset and out-of-range entries read as empty text
        Assert.Equal("", lm.LabelText(1, "JA"));
        Assert.Equal("", lm.LabelText(4, "EN"));
        Assert.Equal("", lm.MessageText(-1, "EN"));
    }

    [Fact]
    public void Without_the_resource_every_message_is_empty()
    {
        using var f = new LangFixture();
        // The limit of 130 leaves room for the message asked for below, so the empty text comes
        // from an unset entry and not from a number out of range.
        var lm = f.AddLangManager(130);
        f.Step();
        Assert.All(lm.en_text, Assert.Null);
        Assert.Equal("", lm.MessageText(LangMessages.NoPlanetChosen, "EN"));
    }

    [Fact]
    public void A_label_follows_a_language_change_on_the_next_frame_and_is_written_only_on_change()
    {
        using var f = new LangFixture();
        f.Gm.selectLang = "EN";
        // The label's first frame may come before the tables are filled; it catches up.
        var label = f.AddLabel(new SetText { num = 0 });
        f.AddLangManager(1, OneMessage);
        f.Step();
        Assert.Equal("english", label.text);
        Assert.Equal("en", label.language);
        // The version rises when the label is written, so an equal value after five frames means
        // that no frame wrote it again.
        int version = label.version;
        f.Step(5);
        Assert.Equal(version, label.version);

        f.Gm.selectLang = "JA";
        f.Step();
        Assert.Equal("japanese", label.text);
        Assert.Equal("ja", label.language);
        // Text and language tag both change, yet the version rises by just one.
        Assert.Equal(version + 1, label.version);
    }

    [Fact]
    public void A_label_with_a_number_outside_the_tables_keeps_its_text()
    {
        using var f = new LangFixture();
        f.AddLangManager(1, OneMessage);
        // Number 5 lies beyond the single entry. LabelText would answer with empty text, but the
        // label must not be blanked by it.
        var label = f.AddLabel(new SetText { num = 5 });
        label.text = "as built";
        f.Step(2);
        Assert.Equal("as built", label.text);
    }

    [Fact]
    public void A_label_costs_no_allocation_per_frame()
    {
        using var f = new LangFixture();
        f.Gm.selectLang = "KO";
        f.Gm.CName[1] = "이름";
        f.AddLangManager(1, OneMessage);
        var text = new SetText { num = 0 };
        var name = new SetText2 { type = 0, num = 1 };
        f.AddLabel(text);
        f.AddLabel(name);
        f.Step();
        // One more round before measuring, so the first write and any one-time setup are done.
        // After that even a single allocation in 1000 rounds would make the difference non-zero.
        text.Update();
        name.Update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            text.Update();
            name.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(0, 1, "Lyra")]
    [InlineData(1, 1, "harp")]
    [InlineData(7, 1, "kept")]
    [InlineData(0, 9, "kept")]
    public void A_constellation_label_shows_its_name_or_description(int type, int num, string expected)
    {
        using var f = new LangFixture();
        // Type 0 reads the names and type 1 the descriptions. Type 7 matches neither, and number 9
        // is past the two entries; both must leave the label alone without throwing.
        f.Gm.CName = ["Orion", "Lyra"];
        f.Gm.CScript = ["hunter", "harp"];
        var label = f.AddLabel(new SetText2 { type = type, num = num });
        label.text = "kept";
        f.Step();
        Assert.Equal(expected, label.text);
    }

    [Theory]
    [InlineData("ko", true)]
    [InlineData("ko-KR", true)]
    [InlineData("KO_kr", true)]
    [InlineData("kor", true)]
    [InlineData("en", false)]
    [InlineData("ja-JP", false)]
    [InlineData("kok", false)]
    [InlineData("", false)]
    public void Korean_system_languages_are_recognised(string system, bool korean)
    {
        // Case and the separator do not matter, and the three-letter code "kor" counts too. "kok"
        // is another language, Konkani, so a plain test for the prefix "ko" would be wrong.
        Assert.Equal(korean, LangCodes.IsKoreanSystemLanguage(system));
    }
}
