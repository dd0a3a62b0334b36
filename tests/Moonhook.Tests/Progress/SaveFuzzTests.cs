/*
 * Takes the JSON of three good saves, swaps or removes a few members at random, and runs a start,
 * load and save on the result. Every round damages the text captured before the loop, so damage
 * does not pile up in the input. AssertInDomain then reads the files back through the save domains
 * and fails on any reported problem.
 */
using System.Text;
using System.Text.Json.Nodes;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

/// <summary>Seeded damage to good saves: a load never throws, and what the game then writes lies inside every domain.</summary>
[Collection("scene")]
public sealed class SaveFuzzTests
{
    /// <summary>
    /// Each entry is JSON source text, hence the inner quotes. 2147483648 and -2147483649 lie one
    /// past the int range, and 1e39 is too large for a float but not for a double.
    /// </summary>
    private static readonly string[] Hostile =
    [
        "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "1e39", "1e300", "-1", "2147483648", "-2147483649", "0", "2.5",
        "null", "true", "[]", "{}", "\"\"", "\"" + new string('z', 300) + "\"", "[[[1]]]", "[\"NaN\", -5, 1e39]",
    ];

    [Fact]
    public void Damaged_saves_load_without_throwing_and_are_written_back_inside_their_domains()
    {
        // The fixed seed repeats the same damage on each run, so the round number in a message is
        // enough to reproduce a failure.
        var random = new Random(1412);
        using var t = new SaveFixture();
        t.SaveAll(); // good files of the scene's values
        string[] files = [PlayerData.FileName, PlayerData2.FileName, FreeReward.FileName];
        var good = files.ToDictionary(f => f, t.ReadJson);

        for (int round = 0; round < 150; round++)
        {
            foreach (string file in files)
            {
                var json = JsonNode.Parse(good[file])!.AsObject();
                var names = json.Select(p => p.Key).ToList();
                for (int k = random.Next(1, 4); k > 0; k--)
                {
                    // The list is made before any removal, so a removed member can be drawn again;
                    // it is then put back or stays absent.
                    string member = names[random.Next(names.Count)];
                    if (random.Next(5) == 0) json.Remove(member);
                    else json[member] = JsonNode.Parse(Hostile[random.Next(Hostile.Length)]);
                }
                string text = json.ToJsonString();
                // Now and then the damage is to the text itself.
                if (random.Next(8) == 0) text = text[..random.Next(text.Length)];
                // Cut text is still encoded as a whole, so the Base64 stays valid and the damage
                // reaches the JSON parser.
                t.WriteJson(file, text);
            }

            var gm = t.Restart();
            t.LoadAll();
            gm.SavePlayerDataToJson();
            gm.SavePlayerData2ToJson();
            gm.SaveFreeRewardToJson();

            AssertInDomain(t, SaveDomain.PlayerData, new PlayerData(), round);
            AssertInDomain(t, SaveDomain.PlayerData2, new PlayerData2(), round);
            AssertInDomain(t, SaveDomain.FreeReward, new FreeReward(), round);
            foreach (string aside in Directory.GetFileSystemEntries(t.DataFolder, "*.corrupt-*")) File.Delete(aside);
        }
    }

    private static void AssertInDomain<T>(SaveFixture t, SaveRecordDomain<T> domain, T fresh, int round) where T : class
    {
        string path = t.PathOf(domain.FileName);
        if (!File.Exists(path)) return; // a file whose load fell back to the scene and was not written again
        var problems = new SaveProblems(domain.FileName);
        Assert.True(SaveCodec.TryRead(File.ReadAllText(path), domain, fresh, fresh, problems, out _, out string? error), $"round {round}: {error}");
        // A successful read is not enough, since values outside the domain are collected in
        // problems.
        Assert.True(problems.Count == 0, $"round {round}: written outside the domain: {string.Join("; ", problems.Lines)}");
    }
}
