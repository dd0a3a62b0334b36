/*
 * Checks that the main content tables load as shipped and that damaged ones are refused with a
 * GameContentException that names the file and the fault. Most damage is done in memory: a test
 * parses the shipped text into its own JSON tree, changes or removes entries, and hands the result
 * to GameContent.Parse. No game scene runs here, so the class stays out of the "scene" collection.
 */
using System.Text.Json.Nodes;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Shell;

public class GameContentTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(ContentFolder.Locate(), GameContent.FileName));

    [Fact]
    public void The_shipped_tables_load()
    {
        var c = GameContent.Parse(Shipped, "game.json");
        Assert.Equal(50, c.planets.Count);
        Assert.Equal(40, c.constellations.Count);
        Assert.Equal("A", c.planets[GameContent.TutorialPlanet].type);
    }

    /// <summary>
    /// Each row holds a path for Set, the new value as JSON text, and a part of the expected
    /// message. Because the value is parsed as JSON, a string needs its own quotes inside the C#
    /// literal.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "planets[12].type", "\"B\"", "planets[12] (Clover): grade \"B\", but index 12 belongs to grade \"C\"" },
        { "planets[3].size", "0.5", "planets[3] (Cinder): size 0.5 is below 1" },
        { "planets[3].speed", "0.2", "planets[3] (Cinder): speed 0.2 is not 0.1, 0.3 or 0.5" },
        { "constellations[5].total", "10", "constellations[5]: total 10 is below the one before" },
        { "freshInstall.selectLang", "\"EN\"", "freshInstall.selectLang must be empty" },
        { "freshInstall.Tutorial", "true", "freshInstall.Tutorial must be false" },
        { "freshInstall.tankPrice[0]", "300", "freshInstall.tankPrice[0]: 300" },
        { "freshInstall.setKeyring", "9", "freshInstall.setKeyring: 9 is not a keyring" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_bad_entry_stops_start_up_naming_the_file_and_entry(string path, string value, string message)
    {
        var root = JsonNode.Parse(Shipped)!;
        Set(root, path, JsonNode.Parse(value));
        var e = Assert.Throws<GameContentException>(() => GameContent.Parse(root.ToJsonString(), "content/game.json"));
        Assert.StartsWith("content/game.json: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Theory]
    [InlineData("planets", "44 entries")]
    [InlineData("constellations", "39 entries")]
    public void Short_tables_are_refused(string table, string message)
    {
        var root = JsonNode.Parse(Shipped)!;
        root[table]!.AsArray().RemoveAt(table == "planets" ? 44 : 0);
        // One planet is already gone from index 44, and five more leave from the end: 50 - 1 - 5 =
        // 44 entries. Constellations lose only their first, 40 - 1 = 39.
        if (table == "planets") for (int i = 0; i < 5; i++) root[table]!.AsArray().RemoveAt(root[table]!.AsArray().Count - 1);
        var e = Assert.Throws<GameContentException>(() => GameContent.Parse(root.ToJsonString(), "game.json"));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Three different failures: text that is not JSON, a table of the wrong type, and a table name
    /// that is not known.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"planets\": 5}")]
    [InlineData("{\"unknownTable\": []}")]
    public void Broken_json_is_refused_with_the_file_name(string json)
    {
        var e = Assert.Throws<GameContentException>(() => GameContent.Parse(json, "game.json"));
        Assert.StartsWith("game.json: ", e.Message);
    }

    /// <summary>
    /// Walks a dotted path and writes the value into the tree in place. For
    /// "freshInstall.tankPrice[0]" it steps into freshInstall, then sets element 0 of tankPrice.
    /// Everything before the last part must exist already.
    /// </summary>
    private static void Set(JsonNode root, string path, JsonNode? value)
    {
        var parts = path.Split('.');
        JsonNode node = root;
        for (int i = 0; i < parts.Length; i++)
        {
            string part = parts[i];
            int? index = null;
            int br = part.IndexOf('[');
            // Takes the number between the brackets and then cuts the name: "planets[12]" gives 12
            // and "planets". The index must be read first, while part still holds the brackets.
            if (br >= 0) { index = int.Parse(part[(br + 1)..^1]); part = part[..br]; }
            bool last = i == parts.Length - 1;
            if (index is int k)
            {
                if (last) { node[part]![k] = value; return; }
                node = node[part]![k]!;
            }
            else
            {
                if (last) { node[part] = value; return; }
                node = node[part]!;
            }
        }
    }
}
