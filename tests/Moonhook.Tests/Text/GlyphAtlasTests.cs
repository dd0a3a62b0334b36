/*
 * Tests the text pipeline from font choice to line breaking. FontSet picks a face for a character
 * and language, GlyphAtlas draws glyphs from it into shared pages and caches them, and TextLayout
 * places those glyphs in lines. The fonts come from the machine, so tests that need particular
 * ones are skipped where these are absent, and the layout checks use bounds instead of exact
 * sizes.
 */
using Moonhook.Assets.Text;
using Moonhook.Engine;
using SkiaSharp;

namespace Moonhook.Tests.Text;

public class GlyphAtlasTests
{
    /// <summary>
    /// Asks the system for a face with a Korean character. No match, or a face without the glyph,
    /// makes the language test skip instead of fail.
    /// </summary>
    private static bool HasCjkFonts()
    {
        using var face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, new[] { "ko" }, '한');
        return face != null && face.ContainsGlyph('한');
    }

    /// <summary>
    /// The same code point appears with two languages and must resolve to faces of different
    /// regions, so the language has to take part in the choice, not just glyph coverage.
    /// </summary>
    [SkippableTheory]
    [InlineData('한', "ko", "KR")]
    [InlineData('あ', "ja", "JP")]
    [InlineData('国', "ko", "KR")] // the same Han character takes the form of the label's language
    [InlineData('国', "ja", "JP")]
    public void Korean_and_Japanese_characters_find_a_face_of_their_language(char c, string lang, string faceHint)
    {
        Skip.IfNot(HasCjkFonts(), "no CJK fonts on this machine (Debian: apt-get install fonts-noto-cjk)");
        using var fonts = new FontSet();
        var face = fonts.Resolve(c, lang);
        Assert.NotNull(face);
        Assert.True(face!.ContainsGlyph(c));
        Assert.Contains(faceHint, face.FamilyName);
    }

    [Fact]
    public void A_glyph_is_drawn_into_the_atlas_with_coverage_in_alpha()
    {
        using var fonts = new FontSet();
        using var atlas = new GlyphAtlas(fonts);
        var g = atlas.Get('M', "en", 40, false);
        Assert.False(g.Missing);
        Assert.InRange(g.Width, 20, 60);
        var px = atlas.PagePixels(g.Page);
        int covered = 0;
        for (int y = g.Y; y < g.Y + g.Height; y++)
        for (int x = g.X; x < g.X + g.Width; x++)
        {
            // Pages are rows of PageSize pixels with four bytes each: the pixel at x 3, y 2 starts
            // at (2 * PageSize + 3) * 4. The fourth byte is alpha, which holds the coverage.
            int i = (y * GlyphAtlas.PageSize + x) * 4;
            Assert.Equal(255, px[i]); // straight alpha: colour stays white
            if (px[i + 3] > 128) covered++;
        }
        Assert.True(covered > 100);
        Assert.Equal(g, atlas.Get('M', "en", 40, false)); // cached, not drawn twice
    }

    [Fact]
    public void A_character_no_font_has_becomes_a_box_and_is_logged_once()
    {
        var log = GameLog.InMemory();
        // Without system fallback or font folders there is nowhere to find the private-use
        // character, whatever is installed.
        using var fonts = new FontSet(useSystemFallback: false, fontFolders: () => Array.Empty<string>());
        using var atlas = new GlyphAtlas(fonts, log);
        const int privateUse = 0xE123;
        var g1 = atlas.Get(privateUse, "en", 32, false);
        // A second size asks for a different glyph of the same character, yet the log must still
        // hold a single line for it.
        atlas.Get(privateUse, "en", 20, false);
        Assert.True(g1.Missing);
        Assert.True(g1.Width > 0 && g1.Advance > 0);
        Assert.Contains(privateUse, atlas.MissingCodepoints);
        Assert.Single(log.Lines, l => l.Contains("U+E123"));
    }

    [SkippableFact]
    public void A_font_file_named_by_the_player_goes_first_and_a_bad_one_is_reported()
    {
        var log = GameLog.InMemory();
        // A path that cannot be loaded does not throw; it leaves PreferredName null and writes the
        // path to the log.
        using (var bad = new FontSet("/nonexistent/font.ttf", log)) Assert.Null(bad.PreferredName);
        Assert.Contains(log.Lines, l => l.Contains("/nonexistent/font.ttf"));

        // Without that folder or a collection in it the rest is skipped, but the bad-path checks
        // above have already run.
        var ttc = Directory.Exists("/usr/share/fonts") ? Directory.EnumerateFiles("/usr/share/fonts", "*.ttc", SearchOption.AllDirectories).FirstOrDefault() : null;
        Skip.If(ttc == null, "no font collection (.ttc) on this machine");
        Assert.True(FontSet.LoadAllFaces(ttc!).Count > 1, "a collection loads face by face");
        using var chosen = new FontSet(ttc!);
        Assert.NotNull(chosen.PreferredName);
        Assert.Equal(chosen.PreferredName, chosen.Resolve('A', "en")!.FamilyName);
    }

    /// <summary>
    /// Line counts are lower limits because glyph widths depend on the installed fonts. A width of
    /// 0 leaves out the width check.
    /// </summary>
    [Theory]
    [InlineData("Hello world", 0f, 1)]
    [InlineData("Hello\nworld", 0f, 2)]
    [InlineData("one two three four five six", 150f, 3)]
    [InlineData("한국어로 된 긴 문장을 여러 줄로 나눕니다", 200f, 2)]
    public void Layout_breaks_lines_at_newlines_and_to_fit_the_width(string text, float width, int minLines)
    {
        using var fonts = new FontSet();
        using var atlas = new GlyphAtlas(fonts);
        var layout = new TextLayout();
        layout.Build(atlas, text, 24, false, "ko", width);
        Assert.True(layout.LineCount >= minLines, $"{layout.LineCount} lines");
        if (width > 0)
            for (int i = 0; i < layout.LineCount; i++) Assert.True(layout.LineWidth(i) <= width + 0.5f, $"line {i} is {layout.LineWidth(i)} wide");
        // every visible character is placed exactly once
        Assert.Equal(text.Count(c => c != '\n'), layout.GlyphCount + CountTrimmedSpaces(text, layout));
    }

    /// <summary>
    /// Tries 63 widths, from 60 to 494 in steps of 7, so that the break falls at many different
    /// places in the sentence. The text has no spaces to trim, so a glyph index is also a character
    /// index.
    /// </summary>
    [Fact]
    public void A_wrapped_line_never_starts_with_closing_punctuation()
    {
        using var fonts = new FontSet();
        using var atlas = new GlyphAtlas(fonts);
        var layout = new TextLayout();
        const string text = "月の上でうさぎが星を釣っています。今夜もきれいですね。";
        var starts = new HashSet<char>();
        for (float width = 60; width < 500; width += 7)
        {
            layout.Build(atlas, text, 24, false, "ja", width);
            int glyph = 0;
            var chars = text.ToCharArray();
            for (int line = 0; line < layout.LineCount; line++)
            {
                if (line > 0 && glyph < chars.Length) starts.Add(chars[glyph]);
                glyph = layout.LineEnd(line);
            }
        }
        Assert.DoesNotContain('。', starts);
    }

    /// <summary>
    /// Spaces in the text minus spaces placed gives those dropped at line breaks. "one two three
    /// four five six" has 27 characters and 5 spaces; if 3 spaces are placed, 2 were trimmed, and
    /// 25 glyphs plus 2 make 27 again.
    /// </summary>
    private static int CountTrimmedSpaces(string text, TextLayout layout) => text.Count(c => c == ' ') - CountSpaces(layout);

    /// <summary>
    /// A space is recognised as a glyph that sits on no atlas page but still moves the pen forward.
    /// </summary>
    private static int CountSpaces(TextLayout layout)
    {
        int n = 0;
        foreach (var p in layout.Glyphs) if (p.glyph.Page < 0 && p.glyph.Advance > 0) n++;
        return n;
    }
}
