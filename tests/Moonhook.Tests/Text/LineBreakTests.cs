using Moonhook.Assets.Text;

namespace Moonhook.Tests.Text;

/// <summary>
/// Line breaking as a reader expects it: English and Korean wrap at spaces (a Korean word is never cut),
/// Japanese between characters except where a line may not start or end, and a last line is not left
/// holding one lone word when a better break exists.
/// </summary>
public sealed class LineBreakTests : IDisposable
{
    private readonly FontSet fonts = new();
    private readonly GlyphAtlas atlas;
    private readonly TextLayout layout = new();

    public LineBreakTests() => atlas = new GlyphAtlas(fonts);

    public void Dispose()
    {
        atlas.Dispose();
        fonts.Dispose();
    }

    /// <summary>The text of each line as laid out (spaces at the breaks are dropped by the layout).</summary>
    private List<string> Lines(string text, string lang, float width)
    {
        layout.Build(atlas, text, 24, false, lang, width);
        // Glyphs map to the text's characters in order, less the spaces trimmed at breaks.
        var chars = text.Where(c => c != '\n').ToList();
        var lines = new List<string>();
        int glyph = 0, ch = 0;
        for (int line = 0; line < layout.LineCount; line++)
        {
            var sb = new System.Text.StringBuilder();
            int end = layout.LineEnd(line);
            while (ch < chars.Count && chars[ch] == ' ' && line > 0 && sb.Length == 0 && glyph < end && !IsSpaceGlyph(glyph)) ch++;
            for (; glyph < end; glyph++, ch++) sb.Append(chars[ch]);
            while (ch < chars.Count && chars[ch] == ' ' && (glyph >= layout.GlyphCount || !IsSpaceGlyph(glyph))) ch++;
            lines.Add(sb.ToString());
        }
        return lines;
    }

    private bool IsSpaceGlyph(int i) => layout.Glyphs[i].glyph.Page < 0 && layout.Glyphs[i].glyph.Advance > 0;

    [Theory]
    [InlineData("다시 한 번 터치하면 바늘이 방향을 바꿔요. 별 사이를 쓸어 담아 보세요!")]
    [InlineData("행성마다 바늘의 포획 원 크기가 달라요.")]
    public void Korean_wraps_at_spaces_and_keeps_every_word_whole(string text)
    {
        var words = text.Split(' ').ToHashSet();
        for (float width = 120; width < 600; width += 13)
            foreach (var line in Lines(text, "ko", width))
                Assert.All(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), w => Assert.Contains(w, words));
    }

    [Fact]
    public void A_Japanese_sentence_does_not_end_on_a_short_tail_line_where_it_can_be_balanced()
    {
        const string text = "宇宙の旅人が金の星を持ってきてくれました。";
        int tails = 0;
        for (float width = 200; width < 500; width += 9)
        {
            var lines = Lines(text, "ja", width);
            if (lines.Count >= 2 && lines[^1].Length <= 3 && lines[^2].Length > 4) tails++;
        }
        Assert.Equal(0, tails);
    }

    [Fact]
    public void Japanese_lines_never_start_with_small_kana_or_closing_marks_nor_end_with_an_opening_one()
    {
        const string text = "「ちょっと待って」とウサギが言いました。キャッチの輪がどんどん大きくなっています！";
        const string noStart = "ぁぃぅぇぉっゃゅょァィゥェォッャュョー。、！？」』）";
        for (float width = 60; width < 520; width += 7)
        {
            var lines = Lines(text, "ja", width);
            for (int i = 1; i < lines.Count; i++) Assert.True(!noStart.Contains(lines[i][0]), $"{width}: " + string.Join(" | ", lines));
            for (int i = 0; i < lines.Count - 1; i++) Assert.NotEqual('「', lines[i][^1]);
        }
    }

    [Theory]
    [InlineData("Would you like to leave the moon for a while and come back later?", "en")]
    [InlineData("Every coin you bring home lights up the constellation in the sky.", "en")]
    [InlineData("집에 가져온 코인마다 하늘의 별자리가 하나씩 빛나요.", "ko")]
    public void A_last_line_keeps_company_where_a_better_break_exists(string text, string lang)
    {
        int lone = 0, tried = 0;
        for (float width = 140; width < 700; width += 11)
        {
            var lines = Lines(text, lang, width);
            if (lines.Count < 2) continue;
            tried++;
            // A lone word is a fault only where the line before has a word to spare.
            if (!lines[^1].Trim().Contains(' ') && lines[^2].Trim().Contains(' ')) lone++;
        }
        Assert.True(tried > 10);
        Assert.True(lone == 0, $"{lone} of {tried} widths leave one word alone on the last line");
    }
}
