/*
 * Checks the constellation table that the game loads against the shapes the art is drawn from, and
 * that a damaged table is refused with a telling message. The broken tables are made from the real
 * file by one text edit each, then passed to SkyContent.Parse.
 */
using Moonhook.Assets.Art;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Sky;
using Xunit;

namespace Moonhook.Tests.Sky;

public class SkyContentTests
{
    [Fact]
    public void The_game_s_constellation_shapes_match_the_drawn_art()
    {
        var shapes = SkyContent.Load(ContentFolder.Locate()).constellations;
        Assert.Equal(ConstellationShapes.All.Count, shapes.Count);
        for (int i = 0; i < shapes.Count; i++)
        {
            var art = ConstellationShapes.Get(i);
            Assert.Equal(art.Name, shapes[i].name);
            Assert.Equal(art.Stars.Count, shapes[i].stars.Length);
            for (int s = 0; s < art.Stars.Count; s++)
            {
                Assert.Equal(art.Stars[s].X, shapes[i].stars[s][0], 0.0001f);
                Assert.Equal(art.Stars[s].Y, shapes[i].stars[s][1], 0.0001f);
            }
            // Lines are pairs of star indices and are compared in order, so a reordered table
            // fails too.
            Assert.Equal(art.Lines.Select(l => new[] { l.A, l.B }), shapes[i].lines);
        }
    }

    public static TheoryData<string, string> Broken => new()
    {
        { Replace("\"stars\": [[0.1, 0.375]", "\"stars\": [[1.3, 0.375]"), "outside the picture" },
        { Replace("\"lines\": [[0, 1], [1, 2], [2, 3], [3, 4]]", "\"lines\": [[0, 1], [1, 9]]"), "does not exist" },
        { Replace("\"stars\": [[0.1, 0.375]", "\"stars\": [[0.1]"), "not x and y" },
        { RemoveLast(), "40" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_is_refused_naming_the_entry(string json, string message)
    {
        var e = Assert.Throws<GameContentException>(() => SkyContent.Parse(json, "constellations.json"));
        Assert.Contains(message, e.Message);
    }

    private static string Original() => File.ReadAllText(Path.Combine(ContentFolder.Locate(), SkyContent.FileName));

    private static string Replace(string from, string to)
    {
        string text = Original();
        // string.Replace returns the text unchanged when nothing matches, so without this check an
        // intact table would pass for a broken one.
        Assert.Contains(from, text);
        return text.Replace(from, to);
    }

    private static string RemoveLast()
    {
        string text = Original();
        // Cuts before the last entry and closes the JSON again, so the text still parses and only
        // the count is one short. The search needs the file's line feeds and four-space indent; if
        // it finds nothing, the slice throws.
        int cut = text.LastIndexOf(",\n    { \"name\"", StringComparison.Ordinal);
        return text[..cut] + "\n  ]\n}\n";
    }
}
