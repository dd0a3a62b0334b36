namespace Moonhook.Assets.Text;

/// <summary>A glyph placed relative to the top-left corner of a laid-out block, at rasterized size.</summary>
public struct PlacedGlyph
{
    public Glyph glyph;
    public float x;
    public float baseline;
    /// <summary>A line may break before this glyph (Japanese and Chinese text).</summary>
    public bool breakBefore;
    /// <summary>This glyph may not start a line (closing marks, small kana).</summary>
    public bool noStart;
    /// <summary>This glyph may not end a line (opening brackets).</summary>
    public bool noEnd;
    /// <summary>Index of the glyph's first character in the text.</summary>
    public int source;
}

/// <summary>
/// Lines of glyphs for one text at one size and width, kept in reused arrays: a label is laid out again
/// only when its text, size or width changes.
/// </summary>
public sealed class TextLayout
{
    private PlacedGlyph[] placed = new PlacedGlyph[32];
    private float[] lineWidths = new float[4];
    private int[] lineEnds = new int[4];

    public int GlyphCount { get; private set; }
    public int LineCount { get; private set; }
    public float Height { get; private set; }
    public int Size { get; private set; }

    public ReadOnlySpan<PlacedGlyph> Glyphs => placed.AsSpan(0, GlyphCount);
    public float LineWidth(int line) => lineWidths[line];

    /// <summary>Index one past the last glyph of <paramref name="line"/>.</summary>
    public int LineEnd(int line) => lineEnds[line];

    /// <summary>
    /// Lays out <paramref name="text"/> at rasterized size <paramref name="size"/>. With
    /// <paramref name="maxWidth"/> &gt; 0 lines break to fit: at spaces in English and Korean (a Korean
    /// word is never split unless it alone is wider than the line), and also between Japanese and Chinese
    /// characters where the line-start and line-end rules allow. Where the last line would hold one lone
    /// word and a slightly narrower break keeps the same number of lines, that break is taken.
    /// </summary>
    public void Build(GlyphAtlas atlas, ReadOnlySpan<char> text, int size, bool bold, string language, float maxWidth)
    {
        BuildOnce(atlas, text, size, bold, language, maxWidth, -1);
        if (maxWidth <= 0 || LineCount < 2 || !LoneLastLine()) return;
        // Bring the last word or two of the line before down with it, if the lines stay as many.
        int lines = LineCount;
        int from = lineEnds[LineCount - 1];
        for (int attempt = 0; attempt < 2; attempt++)
        {
            int breakAt = LastBreakBefore(from);
            if (breakAt < 0) break;
            BuildOnce(atlas, text, size, bold, language, maxWidth, breakAt);
            if (LineCount == lines && !LoneLastLine()) return;
            from = FirstGlyphAt(breakAt);
            BuildOnce(atlas, text, size, bold, language, maxWidth, -1);
            if (from < 0) break;
        }
        BuildOnce(atlas, text, size, bold, language, maxWidth, -1);
    }

    /// <summary>Text index where the line before the last could break earlier, before glyph <paramref name="before"/>; −1 if none.</summary>
    private int LastBreakBefore(int before)
    {
        int lineStart = LineCount > 2 ? lineEnds[LineCount - 3] : 0;
        int penultimateEnd = lineEnds[LineCount - 2];
        for (int i = Math.Min(before, penultimateEnd) - 1; i > lineStart; i--)
        {
            if (placed[i].breakBefore) return placed[i].source;
            if (IsSpace(placed[i - 1]) && !IsSpace(placed[i])) return placed[i].source;
        }
        return -1;
    }

    private int FirstGlyphAt(int source)
    {
        for (int i = 0; i < GlyphCount; i++) if (placed[i].source >= source) return i;
        return -1;
    }

    /// <summary>The widest line.</summary>
    public float Width
    {
        get
        {
            float w = 0;
            for (int i = 0; i < LineCount; i++) w = MathF.Max(w, lineWidths[i]);
            return w;
        }
    }

    /// <summary>The last line is one word (no space in it) or at most three characters ("した。").</summary>
    private bool LoneLastLine()
    {
        int start = LineCount > 1 ? lineEnds[LineCount - 2] : 0, end = lineEnds[LineCount - 1];
        if (end - start <= 3) return true;
        for (int i = start; i < end; i++) if (IsSpace(placed[i]) || placed[i].breakBefore) return false;
        return true;
    }

    /// <param name="forcedBreak">text index where a line must break (used to balance the last line); −1 for none</param>
    private void BuildOnce(GlyphAtlas atlas, ReadOnlySpan<char> text, int size, bool bold, string language, float maxWidth, int forcedBreak)
    {
        Size = size;
        GlyphCount = 0;
        LineCount = 0;
        var (ascent, lineHeight) = atlas.Metrics(size);
        float x = 0;
        int lineStart = 0, lastBreak = -1, previous = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int at = i;
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp == '\r') continue;
            if (cp == '\n')
            {
                EndLine(lineStart, GlyphCount, x);
                lineStart = GlyphCount;
                lastBreak = -1;
                x = 0;
                previous = 0;
                continue;
            }
            var g = atlas.Get(cp, language, size, bold);
            // A line may break before a Japanese or Chinese character, unless it may not start a line or
            // the character before it may not end one.
            bool breakBefore = BreaksBetween(cp) && GlyphCount > lineStart && !ClosesText(cp) && !OpensText(previous);
            if (breakBefore) lastBreak = GlyphCount;
            if (at == forcedBreak && GlyphCount > lineStart)
            {
                Wrap(GlyphCount, ref lineStart, ref x);
                lastBreak = -1;
            }
            else if (maxWidth > 0 && cp != ' ' && x + g.Advance > maxWidth && GlyphCount > lineStart)
            {
                int cut = lastBreak > lineStart ? lastBreak : GlyphCount;
                // A character that may not start a line takes the one before it along, and so on; where
                // the whole line is such a run, it runs over the width instead (the label shrinks to fit).
                if (cut == GlyphCount && ClosesText(cp))
                {
                    cut--;
                    while (cut > lineStart && placed[cut].noStart) cut--;
                }
                // An opening bracket goes along to the next line.
                while (cut - 1 > lineStart && placed[cut - 1].noEnd) cut--;
                if (cut > lineStart && !placed[cut - 1].noEnd)
                {
                    Wrap(cut, ref lineStart, ref x);
                    lastBreak = -1;
                }
            }
            if (GlyphCount == placed.Length) Array.Resize(ref placed, placed.Length * 2);
            placed[GlyphCount++] = new PlacedGlyph { glyph = g, x = x, breakBefore = breakBefore, noStart = ClosesText(cp), noEnd = OpensText(cp), source = at };
            x += g.Advance;
            if (cp == ' ') lastBreak = GlyphCount;
            previous = cp;
        }
        EndLine(lineStart, GlyphCount, x);
        for (int line = 0, start = 0; line < LineCount; line++)
        {
            float baseline = ascent + line * lineHeight;
            for (int k = start; k < lineEnds[line]; k++) placed[k].baseline = baseline;
            start = lineEnds[line];
        }
        Height = LineCount * lineHeight;
    }

    /// <summary>Scripts written without spaces between words: kana, CJK ideographs and their punctuation; not Hangul.</summary>
    private static bool BreaksBetween(int cp) =>
        cp is >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF or >= 0x2E80 and <= 0x2FDF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Ends the line before glyph <paramref name="cut"/> and moves the rest to a new line.</summary>
    private void Wrap(int cut, ref int lineStart, ref float x)
    {
        int end = cut;
        while (end > lineStart && IsSpace(placed[end - 1])) end--;
        float width = end > lineStart ? placed[end - 1].x + placed[end - 1].glyph.Advance : 0;
        float cutX = cut < GlyphCount ? placed[cut].x : x;
        EndLine(lineStart, end, width);
        int moved = GlyphCount - cut;
        if (end < cut) Array.Copy(placed, cut, placed, end, moved);
        GlyphCount = end + moved;
        lineStart = end;
        for (int k = lineStart; k < GlyphCount; k++) placed[k].x -= cutX;
        x -= cutX;
    }

    /// <summary>May not start a line: closing punctuation, the long-vowel mark and small kana.</summary>
    private static bool ClosesText(int cp) => cp is '。' or '、' or '，' or '．' or '！' or '？' or '」' or '』' or '）' or '】' or '〉' or '》'
        or 'ー' or '・' or '：' or '；' or '.' or ',' or '!' or '?' or ')' or '…' or ':' or ';'
        or 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ'
        or 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ';

    /// <summary>May not end a line: opening brackets.</summary>
    private static bool OpensText(int cp) => cp is '「' or '『' or '（' or '【' or '〈' or '《' or '(';

    private static bool IsSpace(in PlacedGlyph p) => p.glyph.Page < 0 && p.glyph.Width == 0 && p.glyph.Advance > 0 && !p.glyph.Missing;

    private void EndLine(int start, int end, float width)
    {
        if (LineCount == lineEnds.Length)
        {
            Array.Resize(ref lineEnds, LineCount * 2);
            Array.Resize(ref lineWidths, LineCount * 2);
        }
        lineEnds[LineCount] = end;
        lineWidths[LineCount] = width;
        LineCount++;
    }
}
