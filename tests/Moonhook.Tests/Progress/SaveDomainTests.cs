/*
 * Checks what loading does with saves whose content or file is bad. SaveDomainTests writes JSON
 * with single values outside their domain and expects the game to replace just those, log each one
 * and load the rest; it also compares the domain tables with the records they guard.
 * SaveFileKindTests puts something other than a small regular file at the save's path and expects
 * it to be moved aside and the backup loaded. Both work through a SaveFixture, which writes the
 * files, loads them into its game manager and holds the log.
 */
using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Text;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

/// <summary>Saved values checked member by member: a hostile value costs its member only, with one log line.</summary>
[Collection("scene")]
public sealed class SaveDomainTests : IDisposable
{
    private readonly SaveFixture t = new();

    public void Dispose() => t.Dispose();

    private const string P1 = PlayerData.FileName, P2 = PlayerData2.FileName, FR = FreeReward.FileName;

    // Scene values (SaveFixture): tank 500, tankPrice of 5, 4 keyrings, 6 constellations, SkillCnt [1,1,1],
    // level 1, defExp 100, FreeRewardTime [300, 600, 900, 1200]; everything else zero, empty or false.
    public static TheoryData<string, string, string, object, string> Hostile => new()
    {
        // file, member, its JSON value, the value the game keeps, what the log line says
        { P2, "myGet", "\"NaN\"", 0f, "myGet NaN is not a finite number; keeping 0" },
        { P2, "myGet", "\"Infinity\"", 0f, "myGet Infinity is not a finite number; keeping 0" },
        { P2, "myGet", "\"-Infinity\"", 0f, "myGet -Infinity is not a finite number" },
        { P2, "exp", "\"NaN\"", 0f, "exp NaN is not a finite number" },
        { P2, "exp", "1e39", 0f, "exp 1e39 is not a number" },
        { P2, "exp", "-1", 0f, "exp -1 is outside 0…2147483648" },
        { P2, "defExp", "0", 100f, "defExp 0 is outside 1…" },
        { P2, "myLose", "-0.5", 0f, "myLose -0.5 is outside 0…1" },
        { P2, "myRed", "10", 0f, "myRed 10 is outside" },
        { P2, "level", "0", 1, "level 0 is outside 1…99" },
        { P2, "level", "100", 1, "level 100 is outside 1…99" },
        { P2, "DayQuestReward", "[1, 3, 2, 0, 0, 0, 0, 0, 0]", new[] { 1, 0, 2, 0, 0, 0, 0, 0, 0 }, "DayQuestReward[1] 3 is outside 0…2; keeping 0" },
        { P1, "starCoin", "-1", 0, "starCoin -1 is outside 0…2147483647; keeping 0" },
        { P1, "starCoin", "2147483648", 0, "starCoin 2147483648 is not a whole number; keeping 0" },
        { P1, "starCoin", "2.5", 0, "starCoin 2.5 is not a whole number" },
        { P1, "starGold", "1e300", 0, "starGold 1e300 is not a whole number; keeping 0" },
        { P1, "starGold", "\"lots\"", 0, "starGold lots is not a whole number" },
        { P1, "starRed", "null", 0, "starRed null is not a whole number" },
        { P1, "tank", "-100", 500, "tank -100 is outside 1…2147483647; keeping 500" },
        { P1, "tankLevel", "6", 0, "tankLevel 6 is outside 0…5" },
        { P1, "tankPrice", "[-100, 200, -400, -800, -1600]", new[] { -100, -200, -400, -800, -1600 }, "tankPrice[1] 200 is outside" },
        { P1, "setKeyring", "4", -1, "setKeyring 4 is outside -1…3; keeping -1" },
        { P1, "setKeyring", "-2", -1, "setKeyring -2 is outside -1…3" },
        { P1, "curLumicleNum", "7", 0, "curLumicleNum 7 is outside 0…6" },
        { P1, "CStotCnt", "[10, 0, 30, 40, 50, 60]", new[] { 10, 20, 30, 40, 50, 60 }, "CStotCnt[1] 0 is outside 1…" },
        { P1, "curConQuest", "8", 0, "curConQuest 8 is outside 0…7" },
        { P1, "pCnt", "[1, \"two\", -3]", PlanetCounts(1), "pCnt[1] two is not a whole number; keeping 0" },
        { P1, "SkillCnt", "[-1, 2, 3]", new[] { 0, 2, 3 }, "SkillCnt[0] -1 is outside 0…2147483647; taking 0" },
        { P1, "SkillCnt", "3", new[] { 1, 1, 1 }, "SkillCnt 3 is not a list; keeping the starting list" },
        { P1, "Tutorial", "1", false, "Tutorial 1 is not true or false; keeping false" },
        { P1, "selectLang", "\"XX\"", "", "selectLang \"XX\" is not one of \"\", \"EN\", \"KO\", \"JA\"" },
        { P1, "selectLang", "null", "", "selectLang null is not a text" },
        { P1, "lastConTime", "\"" + new string('9', 100_000) + "\"", "", "lastConTime \"999999999999999999999999…\" is 100000 characters long, more than 64" },
        { FR, "FreeRewardTime", "[\"NaN\", 1e6, 5, 6]", new[] { 300f, 600f, 5f, 6f }, "FreeRewardTime[0] NaN is not a finite number; keeping 300" },
        { FR, "gamePlayCnt", "-7", 0, "gamePlayCnt -7 is outside" },
    };

    /// <summary>
    /// Builds the expected pCnt for a saved list of three entries: the first is valid, the two bad
    /// ones become 0, and the 47 that the save does not mention stay at 0.
    /// </summary>
    private static int[] PlanetCounts(int first)
    {
        var a = new int[50];
        a[0] = first;
        return a;
    }

    /// <summary>
    /// Several limits come from the scene's own lists: 4 keyrings allow setKeyring -1 to 3, 5
    /// prices allow tankLevel 0 to 5, and 6 constellations allow curLumicleNum 0 to 6. In a list, a
    /// bad entry costs that entry alone, so tankPrice[1] returns to -200 beside its loaded
    /// neighbours. SkillCnt differs: its bad entry becomes 0 and not the scene's 1, while a value
    /// that is no list at all keeps the starting list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_member_keeps_the_scene_value_with_one_line_and_the_rest_of_the_file_loads(
        string file, string member, string json, object kept, string line)
    {
        // A good member beside it, which must load.
        string good = file == P1 ? "\"todayKeyReward\": 3" : file == P2 ? "\"myGravity\": 0.25" : "\"reviewOn\": true";
        // The good member is chosen per file, because each of the three records has its own
        // members.
        t.WriteJson(file, $"{{ {good}, \"{member}\": {json} }}");

        t.LoadAll();

        // The working field is looked up by the saved member's name, which lets one test body
        // serve rows of different types.
        object? actual = SaveFixture.WorkingField(member).GetValue(t.Gm);
        // Arrays are compared entry by entry and not by reference. A string is IEnumerable too, so
        // text members also take this branch and are compared as sequences of characters.
        if (kept is IEnumerable list) Assert.Equal(list, (IEnumerable)actual!);
        else Assert.Equal(kept, actual);
        Assert.Contains(t.Log.Lines, l => l.Contains($"save: {file}: {line}"));
        // A bad value must not condemn its file: setting the file aside would lose the good
        // members as well.
        Assert.Empty(t.CorruptCopies(file));
        // Each of the three values differs from the scene's zero or false, so whichever one holds
        // must have come from the file.
        Assert.True(t.Gm.todayKeyReward == 3 || t.Gm.myGravity == 0.25f || t.Gm.reviewOn, "the good member did not load");
    }

    [Fact]
    public void Values_at_the_ends_of_their_domains_load_without_a_word()
    {
        // These are the outermost accepted values, one step inside the rejected ones in Hostile:
        // tankLevel 5 passes where 6 fails, and setKeyring -1 where -2 fails.
        t.WriteJson(P1, """{ "starCoin": 2147483647, "tank": 1, "tankLevel": 5, "setKeyring": -1, "curLumicleNum": 6, "curConQuest": 7 }""");
        t.WriteJson(P2, """{ "level": 99, "exp": 0, "myLose": 1 }""");

        t.LoadAll();

        Assert.Equal(int.MaxValue, t.Gm.starCoin);
        Assert.Equal((1, 5, 6, 7, 99), (t.Gm.tank, t.Gm.tankLevel, t.Gm.curLumicleNum, t.Gm.curConQuest, t.Gm.level));
        // Problem lines carry the prefix "save:", so none of them may appear for valid limits.
        Assert.DoesNotContain(t.Log.Lines, l => l.Contains("save:"));
    }

    [Fact]
    public void A_file_of_many_bad_entries_logs_at_most_twenty_lines()
    {
        // Of 50 bad entries, 20 get a line of their own and the remaining 30 are summed up in one
        // more, which keeps a damaged file from flooding the log.
        t.WriteJson(P1, "{ \"pCnt\": [" + string.Join(", ", Enumerable.Repeat("-1", 50)) + "] }");

        t.LoadAll();

        Assert.Equal(20, t.Log.Lines.Count(l => l.Contains("pCnt[")));
        Assert.Contains(t.Log.Lines, l => l.Contains("30 more problems not listed"));
        Assert.All(t.Gm.pCnt, c => Assert.Equal(0, c));
    }

    [Fact]
    public void A_repaired_file_is_written_back_at_the_first_save()
    {
        t.WriteJson(P1, """{ "tank": -100, "starCoin": 45 }""");
        t.LoadAll();

        t.Gm.SavePlayerDataToJson();

        string json = t.ReadJson(P1);
        // The 500 is the scene's tank, which replaced the rejected -100 while loading. The valid
        // balance of 45 goes back as it came.
        Assert.Contains("\"tank\": 500", json);
        Assert.Contains("\"starCoin\": 45", json);
    }

    public static TheoryData<Type, object> Domains => new()
    {
        { typeof(PlayerData), SaveDomain.PlayerData },
        { typeof(PlayerData2), SaveDomain.PlayerData2 },
        { typeof(FreeReward), SaveDomain.FreeReward },
    };

    /// <summary>A member added to a record needs its domain line, or a load would take any value it holds.</summary>
    [Theory]
    [MemberData(nameof(Domains))]
    public void Every_saved_member_has_its_line_in_the_domain_table_in_the_record_order(Type record, object domain)
    {
        // The tables arrive as plain objects, so Members and each entry's Name are reached by
        // reflection; renaming either property breaks this test at run time and not at compile
        // time.
        var members = (IEnumerable)domain.GetType().GetProperty("Members")!.GetValue(domain)!;
        var lines = members.Cast<object>().Select(m => (string)m.GetType().GetProperty("Name")!.GetValue(m)!).ToList();
        var fields = record.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToList();

        // Runs before the whole comparison so that a forgotten member fails with a message that
        // names it.
        foreach (string f in fields)
            Assert.True(lines.Contains(f), $"{record.Name}.{f} has no line in SaveDomain.{record.Name}: add its domain there");
        // Comparing the full lists also catches what the loop can't: a wrong order, a name listed
        // twice, or a line whose field is gone.
        Assert.Equal(fields, lines);
    }
}

/// <summary>A save path that is not a regular file of a save's size is a damaged file: set aside, never read.</summary>
[Collection("scene")]
public sealed class SaveFileKindTests : IDisposable
{
    private readonly SaveFixture t = new();

    public void Dispose() => t.Dispose();

    public static TheoryData<string> Kinds => ["link to /dev/zero", "named pipe", "folder", "1 MB and one byte", "valid save of 50 MB"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_save_that_is_not_a_small_regular_file_is_set_aside_and_its_backup_loads(string kind)
    {
        // The "or" belongs to the pattern, so this reads: not Linux, and one of these two kinds.
        // The other three kinds run on any system.
        if (!OperatingSystem.IsLinux() && kind is "link to /dev/zero" or "named pipe") return;
        // A value that none of the replacements holds, so finding it again after the swap proves
        // that the backup was loaded.
        t.Gm.starGold = 5555;
        t.SaveAll();
        t.Restart();
        // The order matters: the good file must be loaded once before it is replaced, because that
        // load makes the backup the test relies on.
        t.LoadAll(); // keeps playerData.json.bak
        string path = t.PathOf(PlayerData.FileName);
        // The path has to be free first, since a link, a pipe or a folder can't be created over an
        // existing file.
        File.Delete(path);
        Make(kind, path);

        var gm = t.Restart();
        t.LoadAll();

        Assert.Equal(5555, gm.starGold);
        Assert.Contains(t.Log.Lines, l => l.Contains(PlayerData.FileName) && l.Contains("moved aside"));
        Assert.Single(t.CorruptCopies(PlayerData.FileName));
        // Length also throws for a folder or a missing file, so this check covers more than the
        // two oversized kinds.
        Assert.True(new FileInfo(path).Length < 4096, "the good copy is back in place");
    }

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            // The device never runs out of bytes, so reading it to the end would not finish;
            // opening a pipe that has no writer would block in the same way.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // The wait makes sure that the pipe exists before the load looks for it.
            case "named pipe": Process.Start("mkfifo", [path])!.WaitForExit(); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "1 MB and one byte":
                // SetLength reaches the size without writing any content, and one byte over the
                // limit is the smallest size that must be refused.
                using (var fs = File.Create(path)) fs.SetLength(BoundedFileLimit + 1);
                break;
            case "valid save of 50 MB":
                // A 37 MB text inside an otherwise good record, encoded as the game writes it.
                string json = "{ \"starGold\": 7, \"lastConTime\": \"" + new string('x', 37 << 20) + "\" }";
                // Base64 turns three bytes into four characters, so 37 MB grow to about 50 MB. The
                // record itself decodes, which leaves its size as the reason to refuse it; if it
                // were read, starGold would be 7 and not 5555.
                File.WriteAllText(path, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
                break;
        }
    }

    /// <summary>
    /// Taken from the engine's own constant, so the oversized case follows when the limit changes.
    /// </summary>
    private const int BoundedFileLimit = Moonhook.Engine.BoundedFile.SaveLimit;
}
