namespace Moonhook.Assets.Text;

/// <summary>A glyph placed relative to the top-left corner of a laid-out block, at rasterized size.</summary>
public struct PlacedGlyph
{
    public Glyph glyph;
    public float x;
    public float baseline;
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
    /// <paramref name="maxWidth"/> &gt; 0 lines break at spaces (or between CJK characters) to fit.
    /// </summary>
    public void Build(GlyphAtlas atlas, ReadOnlySpan<char> text, int size, bool bold, string language, float maxWidth)
    {
        Size = size;
        GlyphCount = 0;
        LineCount = 0;
        var (ascent, lineHeight) = atlas.Metrics(size);
        float x = 0;
        int lineStart = 0, lastBreak = -1;
        for (int i = 0; i < text.Length; i++)
        {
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
                continue;
            }
            var g = atlas.Get(cp, language, size, bold);
            bool cjk = cp >= 0x2E80;
            // A line may break before a CJK character, but never before closing punctuation.
            if (cjk && GlyphCount > lineStart && !ClosesText(cp)) lastBreak = GlyphCount;
            if (maxWidth > 0 && cp != ' ' && x + g.Advance > maxWidth && GlyphCount > lineStart)
            {
                int cut = lastBreak > lineStart ? lastBreak : GlyphCount;
                // Closing punctuation takes the character before it along to the next line.
                if (ClosesText(cp) && cut == GlyphCount && cut - 1 > lineStart) cut--;
                Wrap(cut, ref lineStart, ref x);
                lastBreak = -1;
            }
            if (GlyphCount == placed.Length) Array.Resize(ref placed, placed.Length * 2);
            placed[GlyphCount++] = new PlacedGlyph { glyph = g, x = x };
            x += g.Advance;
            if (cp == ' ' || cjk) lastBreak = GlyphCount;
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

    private static bool ClosesText(int cp) => cp is '。' or '、' or '，' or '．' or '！' or '？' or '」' or '』' or '）' or '】' or 'ー'
        or '.' or ',' or '!' or '?' or ')' or '…';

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
