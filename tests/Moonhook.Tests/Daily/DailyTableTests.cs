/*
 * Checks the calendar, free reward and keyring tables that ship with the game, first by their
 * values and then by damaging one entry at a time and expecting a refusal that names the file and
 * the entry. The damage is done on a parsed JSON tree, which is turned back into text for the
 * table's own parser. The last test compares a keyring table that is valid by itself with the
 * game's settings.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Moonhook.Game.Daily;
using Moonhook.Game.Economy.Keyrings;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Daily;

public class DailyTableTests
{
    /// <summary>
    /// Comments in the shipped file are skipped here, so the text written back from the tree has
    /// none.
    /// </summary>
    private static JsonNode Shipped(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Locate(), file)),
        documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;

    [Fact]
    public void The_shipped_tables_hold_the_game_s_rewards_and_waits()
    {
        var calendar = CalendarTable.Parse(Shipped(CalendarTable.FileName).ToJsonString(), "calendar.json");
        // Gold and red take turns over days 0 to 5, and day 6 pays neither: it gives keyring 0,
        // which is an index and not "none".
        Assert.Equal([1000, 0, 2000, 0, 3000, 0, 0], calendar.days.Select(d => d.gold));
        Assert.Equal([0, 100, 0, 100, 0, 100, 0], calendar.days.Select(d => d.red));
        Assert.Equal(0, calendar.days[6].keyring);
        var free = FreeRewardTable.Parse(Shipped(FreeRewardTable.FileName).ToJsonString(), "freerewards.json");
        // In seconds: 12 hours for the two draws and 2 hours for the two gifts.
        Assert.Equal([43200f, 43200f, 7200f, 7200f], free.rewards.Select(r => r.wait));
        var keyrings = KeyringTable.Parse(Shipped(KeyringTable.FileName).ToJsonString(), "keyrings.json");
        Assert.Equal((6, 300, 5, 100, 10), (keyrings.Count, keyrings.price, keyrings.tapsPerReward, keyrings.tapGold, keyrings.rewardsPerDay));
    }

    /// <summary>
    /// Columns are file, path to the entry, new value as raw JSON, and expected message. Day 2
    /// already pays 2000 gold, so adding 50 red gives it two kinds of reward.
    /// </summary>
    public static TheoryData<string, string, string, string> Breakages => new()
    {
        { CalendarTable.FileName, "days[2].red", "50", "days[2]: pays 2 kinds of reward" },
        { CalendarTable.FileName, "days[0].image", "\"RewardGold\"", "days[0]: image \"RewardGold\"" },
        { FreeRewardTable.FileName, "rewards[2].wait", "0", "rewards[2]: wait 0 s" },
        { FreeRewardTable.FileName, "rewards[3].wait", "90000", "rewards[3]: wait 90000 s" },
        { FreeRewardTable.FileName, "rewards[0].image", "17", "rewards[0]: a free draw" },
        { FreeRewardTable.FileName, "rewards[3].gold", "0", "rewards[3]: grants nothing" },
        { KeyringTable.FileName, "price", "0", "price: 0" },
        { KeyringTable.FileName, "tapsPerReward", "0", "tapsPerReward: 0" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_bad_entry_is_refused_naming_the_file_and_entry(string file, string path, string value, string message)
    {
        var root = Shipped(file);
        var parts = path.Split('.');
        JsonNode node = root;
        // Walks to the parent of the entry to change. For "days[2].red" the part "days[2]" splits
        // into the name "days" and index 2, and "red" is left for the assignment below.
        foreach (var part in parts[..^1])
        {
            int bracket = part.IndexOf('[');
            node = bracket < 0 ? node[part]! : node[part[..bracket]]![int.Parse(part[(bracket + 1)..^1])]!;
        }
        node[parts[^1]] = JsonNode.Parse(value);
        string json = root.ToJsonString();
        // Parsing is wrapped in an action so that the throw happens inside the assertion. Any file
        // name other than the first two falls to the keyring parser, so a fourth table needs its
        // own arm.
        Action parse = file switch
        {
            CalendarTable.FileName => () => CalendarTable.Parse(json, "content/" + file),
            FreeRewardTable.FileName => () => FreeRewardTable.Parse(json, "content/" + file),
            _ => () => KeyringTable.Parse(json, "content/" + file),
        };
        var e = Assert.Throws<GameContentException>(parse);
        Assert.StartsWith("content/" + file + ": ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void The_keyring_table_must_match_the_fresh_install_s_keyring_count()
    {
        // One sprite is enough for parsing to succeed; the mismatch shows only when the table is
        // compared with the game's count of 6.
        var keyrings = KeyringTable.Parse("{\"sprites\":[\"keyring_0\"],\"price\":300,\"tapsPerReward\":5,\"tapGold\":100,\"rewardsPerDay\":10}", "k.json");
        var game = GameContent.Load(ContentFolder.Locate());
        var e = Assert.Throws<GameContentException>(() => keyrings.CheckAgainst(game, "k.json"));
        Assert.Contains("1 keyrings, but game.json freshInstall.keyringCount is 6", e.Message);
    }
}
