/*
 * Pins how LangTable.Parse cuts language text into lines and fields, and how LangResources keeps
 * parsed tables. Render walks a table through LineCount, FieldCount and Field and writes it as
 * bracketed text, so one string comparison checks the number of lines, the fields in each and
 * their contents together. The other tests read single cells, copy a column over existing entries
 * and load from in-memory sources.
 */
using Moonhook.Game.Languages;

namespace Moonhook.Tests.Languages;

public class LangTableTests
{
    /// <summary>Each line as [field|field|…], lines side by side.</summary>
    private static string Render(LangTable t)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < t.LineCount; i++)
        {
            sb.Append('[');
            for (int f = 0; f < t.FieldCount(i); f++)
            {
                if (f > 0) sb.Append('|');
                sb.Append(t.Field(i, f));
            }
            sb.Append(']');
        }
        return sb.ToString();
    }

    /// <summary>
    /// A break ends a line and does not start one, so "A\n" is one line while "A\n\nB" has an empty
    /// line in the middle. In "A\r\r\nB" the lone \r is one break and the \r\n pair another. A
    /// leading byte order mark is dropped, and nothing after it means no line at all.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("A||C", "[A||C]")]
    [InlineData("A", "[A]")]
    [InlineData("|", "[|]")]
    [InlineData(" A | B ", "[ A | B ]")]
    [InlineData("A|B|C|D|E", "[A|B|C|D|E]")]
    [InlineData("A\nB", "[A][B]")]
    [InlineData("A\n", "[A]")]
    [InlineData("A\r\nB\r\n", "[A][B]")]
    [InlineData("A\rB\r", "[A][B]")]
    [InlineData("A\n\nB", "[A][][B]")]
    [InlineData("A\r\r\nB", "[A][][B]")]
    [InlineData("\n\n", "[][]")]
    [InlineData("\r\n", "[]")]
    [InlineData("\uFEFFA|B\nC", "[A|B][C]")]
    [InlineData("\uFEFF", "")]
    [InlineData("가|ア\r\n", "[가|ア]")]
    public void Lines_and_fields_are_cut_as_written(string? text, string expected)
    {
        Assert.Equal(expected, Render(LangTable.Parse(text)));
    }

    [Fact]
    public void A_missing_line_or_field_reads_as_absent_not_empty()
    {
        var t = LangTable.Parse("A\n\nB|C");
        Assert.Null(t.Field(0, 1));
        Assert.Equal("", t.Field(1, 0));
        Assert.Null(t.Field(1, 1));
        Assert.Null(t.Field(3, 0));
        Assert.Null(t.Field(-1, 0));
        Assert.Null(t.Field(2, -1));
        Assert.Equal(0, t.FieldCount(9));
    }

    [Fact]
    public void Copying_a_column_stops_at_the_target_and_keeps_entries_without_that_field()
    {
        var t = LangTable.Parse("a0|b0\na1\na2|b2\na3|b3");
        var target = new string?[] { "old0", "old1", null };
        t.CopyColumn(1, target);
        Assert.Equal(new string?[] { "b0", "old1", "b2" }, target);
    }

    [Fact]
    public void A_resource_is_parsed_once_per_source_and_a_missing_one_is_empty()
    {
        var texts = new MemoryTexts();
        texts.Texts["R"] = "x|y";
        var first = LangResources.Load(texts, "R");
        var again = LangResources.Load(texts, "R");
        Assert.Same(first, again);
        Assert.Equal(1, texts.Loads["R"]);
        Assert.Equal(0, LangResources.Load(texts, "Nothing").LineCount);

        // Another source of the same name is its own resource.
        var other = new MemoryTexts();
        other.Texts["R"] = "z";
        Assert.Equal("z", LangResources.Load(other, "R").Field(0, 0));
    }

    [Fact]
    public void A_resource_that_cannot_be_read_is_treated_as_missing()
    {
        var texts = new MemoryTexts { Throw = true };
        Assert.Equal(0, LangResources.Load(texts, LangResources.TotalLang).LineCount);
    }
}
