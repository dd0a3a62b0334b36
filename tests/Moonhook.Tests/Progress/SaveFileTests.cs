/*
 * Checks how the game manager saves and loads its three progress records, from the text on disk to
 * the working fields. A typical test sets fields on t.Gm, saves, calls Restart to act out a new
 * start, loads, and compares. Restart replaces t.Gm but keeps the folder and the log, so a local
 * taken before it still points at the old game manager. The Files table drives the format and
 * round-trip tests; the later ones damage, shorten or omit files and look at the fallbacks, the
 * log and the write counts.
 */
using System.Collections;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

/// <summary>
/// SaveFuzzTests names the same collection, and xUnit does not run tests of one collection in
/// parallel.
/// </summary>
[Collection("scene")]
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no files, log lines or
    /// write counts carry over between cases.
    /// </summary>
    private readonly SaveFixture t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The names are both the expected file order and the keys for reflection on Gamemanager, so
    /// their spelling has to match the fields exactly.
    /// </summary>
    public static TheoryData<string, Type, string[]> Files => new()
    {
        {
            PlayerData.FileName, typeof(PlayerData),
            [
                "selectLang", "starCoin", "starGold", "starRed", "tank", "tankLevel", "tankPrice", "setKeyring",
                "HaveKeyring", "curLumicleNum", "CStotCnt", "CScurCnt", "CSsts", "SkillCnt", "pCnt", "ConQuest",
                "curConQuest", "lastConTime", "lastConTime2", "lastConTime3", "lastConTime4", "canConReward",
                "firstConnet", "todayKeyReward", "Tutorial",
            ]
        },
        {
            PlayerData2.FileName, typeof(PlayerData2),
            [
                "level", "exp", "defExp", "myGravity", "mySensitivy", "myLose", "myGet", "myRed", "AdsStarGold",
                "AdsStarRed", "DayQuest", "DayQuestReward", "AccQuest", "AccQuestReward",
            ]
        },
        {
            FreeReward.FileName, typeof(FreeReward),
            ["FreeRewardOn", "FreeRewardTime", "lastConTime6", "gamePlayCnt", "reviewOn"]
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_is_one_line_of_Base64_of_indented_JSON_with_the_members_in_order(string file, Type record, string[] members)
    {
        SaveFixture.FillDistinct(t.Gm, record, 1);
        t.SaveAll();

        string raw = File.ReadAllText(t.PathOf(file));
        // The character class has no blanks or line breaks, so Base64 wrapped over several lines
        // fails here.
        Assert.Matches(new Regex("^[A-Za-z0-9+/]+={0,2}$"), raw);

        string json = t.ReadJson(file);
        using var doc = JsonDocument.Parse(json);
        var names = new List<string>();
        foreach (var p in doc.RootElement.EnumerateObject()) names.Add(p.Name);
        // Comparing the sequences checks order and count together: a moved, missing or extra
        // member fails.
        Assert.Equal(members, names);

        // Indented: every member starts its own line.
        foreach (string m in members)
            Assert.Matches(new Regex($"\\n\\s+\"{m}\": "), json);
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void The_hand_written_JSON_is_what_the_serializer_writes_for_the_record(string file, Type record, string[] members)
    {
        // The theory has to accept all three values of a Files row, even where the member list is
        // not needed.
        _ = members;
        SaveFixture.FillDistinct(t.Gm, record, 2);
        // JSON has no number for infinity, so this checks that the hand-written text expresses it
        // as SaveCodec.Options does. It comes after FillDistinct, which would overwrite it, and
        // matters only for the FreeReward row.
        t.Gm.FreeRewardTime[0] = float.NegativeInfinity;
        t.SaveAll();

        object loaded = Activator.CreateInstance(record)!;
        Assert.True(SaveCodec.TryDecode(File.ReadAllText(t.PathOf(file)), loaded, out string? error), error);
        // The file is decoded into a record and serialized again; the two texts must match
        // exactly, indentation and number format included.
        Assert.Equal(JsonSerializer.Serialize(loaded, record, SaveCodec.Options), t.ReadJson(file));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_member_reads_back_unchanged_at_the_next_start(string file, Type record, string[] members)
    {
        _ = members;
        SaveFixture.FillDistinct(t.Gm, record, 3);
        // Texts outside ASCII and tiny floats must survive too.
        t.Gm.lastConTime = "2026. 12. 22. 오전 10:00:00";
        // Index 3 is the last of the four entries, and the value is small enough to be written
        // with an exponent.
        t.Gm.FreeRewardTime[3] = 1e-7f;
        // Snapshot clones the lists, so later changes to the game's arrays cannot alter the
        // expected values.
        var before = SaveFixture.Snapshot(t.Gm, record);
        t.SaveAll();

        var gm = t.Restart();
        Assert.NotEqual(before, SaveFixture.Snapshot(gm, record)); // the fresh scene really differs
        t.LoadAll();

        var after = SaveFixture.Snapshot(gm, record);
        // Arrays compare by reference with plain Equals; the structural comparer compares them
        // entry by entry and handles single values as well.
        foreach (var (name, value) in before)
            Assert.True(StructuralComparisons.StructuralEqualityComparer.Equals(value, after[name]), $"{file}: {name} did not read back");
        Assert.True(File.Exists(t.PathOf(file)));
    }

    [Fact]
    public void Loading_replaces_the_record_instance_and_later_saves_write_into_it()
    {
        t.Gm.starGold = 42;
        t.SaveAll();
        var gm = t.Restart();
        var original = gm.playerData;
        t.LoadAll();

        // Loading puts a new object into playerData, so a reference held from before the load is
        // stale. Saving, by contrast, copies the working fields into the object already there,
        // which the Same check below proves.
        Assert.NotSame(original, gm.playerData);
        Assert.Equal(42, gm.playerData.starGold);
        gm.starGold = 43;
        var loaded = gm.playerData;
        gm.SavePlayerDataToJson();
        Assert.Same(loaded, gm.playerData);
        Assert.Equal(43, gm.playerData.starGold);
    }

    [Fact]
    public void Missing_files_leave_the_scene_values()
    {
        var before = SaveFixture.Snapshot(t.Gm, typeof(PlayerData));
        t.LoadAll();

        var after = SaveFixture.Snapshot(t.Gm, typeof(PlayerData));
        foreach (var (name, value) in before)
            Assert.True(StructuralComparisons.StructuralEqualityComparer.Equals(value, after[name]), name);
        // The pattern also matches .json.bak and .json.corrupt- names, so a load that finds
        // nothing must not create a backup or a moved-aside copy either.
        Assert.Empty(Directory.GetFiles(t.DataFolder, "*.json*"));
    }

    /// <summary>
    /// The rows cover three ways to lack a member: unknown names are ignored, null for a text or
    /// list counts as absent, and absent members are left alone. In the second row starGold becomes
    /// 777 while pCnt stays at its 50 zeros.
    /// </summary>
    [Theory]
    [InlineData(PlayerData.FileName, typeof(PlayerData), """{ "starGold": 777, "fromAnotherBuild": [1, 2] }""", "starGold", 777)]
    [InlineData(PlayerData.FileName, typeof(PlayerData), """{ "selectLang": null, "pCnt": null, "starGold": 777 }""", "starGold", 777)]
    [InlineData(PlayerData2.FileName, typeof(PlayerData2), """{ "level": 12 }""", "level", 12)]
    [InlineData(FreeReward.FileName, typeof(FreeReward), """{ "gamePlayCnt": 9, "lastConTime6": null }""", "gamePlayCnt", 9)]
    public void Members_a_file_lacks_keep_the_scene_values(string file, Type record, string json, string member, int value)
    {
        var scene = SaveFixture.Snapshot(t.Gm, record);
        t.WriteJson(file, json);
        t.LoadAll();

        var loaded = SaveFixture.Snapshot(t.Gm, record);
        Assert.Equal(value, loaded[member]);
        foreach (var (name, v) in scene)
            if (name != member)
                Assert.True(StructuralComparisons.StructuralEqualityComparer.Equals(v, loaded[name]), $"{name} lost its scene value");

        // The next save brings the file up to date with every member.
        t.SaveAll();
        using var doc = JsonDocument.Parse(t.ReadJson(file));
        // The file had one or a few members before this save; for PlayerData2 it goes from 1 to
        // 14.
        Assert.Equal(SaveFixture.RecordFields(record).Length, doc.RootElement.EnumerateObject().Count());
    }

    /// <summary>
    /// The test takes the member name from the first property of the JSON, so each row holds a
    /// single list. FreeRewardTime differs from the count lists: [1.5] keeps the scene's 600, 900
    /// and 1200 behind it, while SkillCnt [5] is filled up with 0 and not with the scene's 1.
    /// </summary>
    public static TheoryData<string, string, object> WrongLengths => new()
    {
        // Scene: SkillCnt [1,1,1], pCnt 50 zeros, tankPrice 5 entries, FreeRewardTime [300,600,900,1200].
        // Count lists (skill charges, planets) are padded with zeros, not topped up with starting stock.
        { PlayerData.FileName, """{ "SkillCnt": [5] }""", new[] { 5, 0, 0 } },
        { PlayerData.FileName, """{ "SkillCnt": [5, 6, 7, 8, 9] }""", new[] { 5, 6, 7 } },
        { PlayerData.FileName, """{ "ConQuest": [true, true] }""", new[] { true, true, false, false, false, false, false } },
        { PlayerData.FileName, """{ "tankPrice": [-1, -2, -3, -4, -5, -6, -7] }""", new[] { -1, -2, -3, -4, -5 } },
        { PlayerData.FileName, """{ "pCnt": [] }""", new int[50] },
        { PlayerData2.FileName, """{ "DayQuest": [1, 2, 3, 4, 5, 6, 7, 8] }""", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 0 } },
        { FreeReward.FileName, """{ "FreeRewardTime": [1.5] }""", new[] { 1.5f, 600f, 900f, 1200f } },
    };

    [Theory]
    [MemberData(nameof(WrongLengths))]
    public void A_list_of_the_wrong_length_takes_the_scene_length_keeping_what_fits(string file, string json, object expected)
    {
        t.WriteJson(file, json);
        t.LoadAll();

        string member = JsonDocument.Parse(json).RootElement.EnumerateObject().First().Name;
        object? actual = SaveFixture.WorkingField(member).GetValue(t.Gm);
        // The casts let int, bool and float lists share one check, entry by entry.
        Assert.Equal((IEnumerable)expected, (IEnumerable)actual!);
        // Exactly one line may match, so both a silent repair and a repeated message fail.
        Assert.Single(t.Log.Lines, l => l.Contains(member) && l.Contains("entries"));

        // A second load in the same run does not log again.
        t.Gm.LoadPlayerDataToJson();
        t.Gm.LoadPlayerData2ToJson();
        t.Gm.LoadFreeRewardToJson();
        Assert.Single(t.Log.Lines, l => l.Contains(member) && l.Contains("entries"));
    }

    [Fact]
    public void A_list_the_scene_leaves_empty_takes_the_file_list_as_it_is()
    {
        // An empty scene list gives no length to enforce, so the three entries stay instead of
        // being cut to none.
        t.Gm.CStotCnt = [];
        t.WriteJson(PlayerData.FileName, """{ "CStotCnt": [3, 4, 5] }""");
        t.Gm.LoadPlayerDataToJson();
        Assert.Equal([3, 4, 5], t.Gm.CStotCnt);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_cut_short_leaves_the_old_file_loadable(bool oldFileExists)
    {
        if (oldFileExists)
        {
            t.Gm.starGold = 1234;
            t.SaveAll();
        }
        // The app died after writing half of the temporary file and before the rename.
        string temp = t.PathOf("." + PlayerData.FileName + ".99999.tmp");
        // Only the temporary file is touched. The real file is either complete or, in the second
        // case, absent.
        File.WriteAllText(temp, "eyJzdGFyR29sZCI6IDk5");

        var gm = t.Restart();
        t.LoadAll();

        // SetSceneValues leaves starGold alone, so 0 is the scene value when there is no old file.
        Assert.Equal(oldFileExists ? 1234 : 0, gm.starGold);
        Assert.Equal(500, gm.tank);
        Assert.False(File.Exists(temp));
        // The leftover is deleted, not treated as a damaged save, so nothing is moved aside.
        Assert.Empty(t.CorruptCopies(PlayerData.FileName));
    }

    [Fact]
    public void A_save_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        // The first text is far longer than the second. Writing over it without cutting the file
        // would leave a tail behind the new Base64 and ReadJson would fail.
        t.Gm.selectLang = new string('K', 5000);
        t.Gm.SavePlayerDataToJson();
        t.Gm.selectLang = "KO";
        t.Gm.SavePlayerDataToJson();

        Assert.Contains("\"selectLang\": \"KO\"", t.ReadJson(PlayerData.FileName));
        // The leading * also catches temporary names, which start with a dot. No backup shows up
        // because nothing was loaded.
        Assert.Equal([t.PathOf(PlayerData.FileName)], Directory.GetFiles(t.DataFolder, "*playerData.json*"));
    }

    /// <summary>
    /// Wraps the text in valid Base64, so a Damaged row fails at the JSON stage and not earlier.
    /// </summary>
    private static string B64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The rows fail at successive stages: Base64, UTF-8, JSON syntax, the kind of the root value,
    /// and nesting depth. The first string only labels the case.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "empty file", "" },
        { "not Base64", "this is { not base64 }" },
        { "JSON in the clear", """{ "starGold": 5 }""" },
        { "Base64 of bytes that are not UTF-8", Convert.ToBase64String([0x7B, 0xFF, 0xFE, 0x7D]) },
        { "Base64 of text that is not JSON", B64("hello moon") },
        { "JSON cut off", B64("{\n  \"selectLang\": \"KO\",\n  \"starCoin\": 1") },
        { "JSON null", B64("null") },
        { "JSON array", B64("[1, 2, 3]") },
        { "JSON nested deeper than a save", B64("""{ "pCnt": [[[[[[[[[[1]]]]]]]]]] }""") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_moved_aside_and_its_backup_loads(string what, string content)
    {
        _ = what;
        t.Gm.starGold = 5555;
        t.Gm.selectLang = "JA";
        t.SaveAll();
        // Backups are made on loading, not on saving, so a whole start has to pass between the
        // good save and the damage.
        t.Restart();
        t.LoadAll(); // this start keeps playerData.json.bak
        t.WriteRaw(PlayerData.FileName, content);

        var gm = t.Restart();
        t.LoadAll();

        Assert.Equal(5555, gm.starGold);
        Assert.Equal("JA", gm.selectLang);
        string corrupt = Assert.Single(t.CorruptCopies(PlayerData.FileName));
        // The suffix is SaveFixture.Start, taken from the manual clock, which makes the name
        // predictable.
        Assert.EndsWith(".corrupt-20261222-100000", corrupt);
        Assert.Equal(content, File.ReadAllText(corrupt));
        Assert.Contains(t.Log.Lines, l => l.Contains(PlayerData.FileName) && l.Contains("moved aside"));
        // The good copy is back in place, so the next start finds it even if nothing is saved before.
        Assert.Contains("\"starGold\": 5555", t.ReadJson(PlayerData.FileName));
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_without_a_usable_backup_starts_from_the_scene_values(string what, string content)
    {
        _ = what;
        t.WriteRaw(PlayerData.FileName, content);
        t.WriteRaw(PlayerData.FileName + ".bak", "also broken");

        t.LoadAll();

        Assert.Equal(0, t.Gm.starGold);
        Assert.Equal(500, t.Gm.tank);
        Assert.Equal(50, t.Gm.pCnt.Length);
        // CorruptCopies matches names where .corrupt- directly follows the file name, so a copy
        // named after the .bak file would not count.
        Assert.Single(t.CorruptCopies(PlayerData.FileName));
        Assert.Contains(t.Log.Lines, l => l.Contains(PlayerData.FileName) && l.Contains("moved aside"));

        // The game goes on and saves a good file again.
        t.Gm.starGold = 1;
        t.Gm.SavePlayerDataToJson();
        t.Restart();
        t.LoadAll();
        Assert.Equal(1, t.Gm.starGold);
    }

    [Fact]
    public void Damaged_files_on_two_starts_in_the_same_second_are_both_kept()
    {
        // Restart reuses the same clock, so both loads see the same time and the second copy needs
        // a different name to avoid the first.
        t.WriteRaw(FreeReward.FileName, "broken one");
        t.LoadAll();
        t.WriteRaw(FreeReward.FileName, "broken two");
        t.Restart();
        t.LoadAll();

        Assert.Equal(2, t.CorruptCopies(FreeReward.FileName).Length);
    }

    [Fact]
    public void The_backup_is_taken_once_per_start_from_the_file_as_loaded()
    {
        string bak = t.PathOf(PlayerData2.FileName + ".bak");
        t.Gm.level = 5;
        t.SaveAll();
        Assert.False(File.Exists(bak)); // nothing loaded yet in this start

        var gm = t.Restart();
        t.LoadAll();
        string first = File.ReadAllText(bak);
        Assert.Equal(File.ReadAllText(t.PathOf(PlayerData2.FileName)), first);

        gm.level = 6;
        gm.SavePlayerData2ToJson();
        // The file now holds level 6 but the backup must still hold level 5, the state this start
        // began with.
        gm.LoadPlayerData2ToJson(); // loading again in the same start keeps the first backup
        Assert.Equal(first, File.ReadAllText(bak));

        t.Restart();
        t.LoadAll();
        Assert.Contains("\"level\": 6", Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(bak))));
    }

    [Fact]
    public void An_unchanged_record_is_not_written_again()
    {
        string path = t.PathOf(PlayerData.FileName);
        t.Gm.starCoin = 10;
        for (int i = 0; i < 5; i++) t.SaveAll(); // the main loop saves every frame
        // The first pass writes because nothing was loaded or saved before; the other four find no
        // change.
        Assert.Equal(1, t.Gm.SaveWriteCount(PlayerData.FileName));
        Assert.Equal(1, t.Gm.SaveWriteCount(PlayerData2.FileName));
        Assert.Equal(1, t.Gm.SaveWriteCount(FreeReward.FileName));

        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old timestamp exposes a rewrite with identical content, independently of the game's
        // own counter.
        File.SetLastWriteTimeUtc(path, old);
        t.Gm.SavePlayerDataToJson();
        Assert.Equal(old, File.GetLastWriteTimeUtc(path));

        // A change inside a list (the record shares the game's list) still counts as a change.
        t.Gm.pCnt[7]++;
        t.Gm.SavePlayerDataToJson();
        Assert.Equal(2, t.Gm.SaveWriteCount(PlayerData.FileName));
        Assert.NotEqual(old, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void A_record_unchanged_since_it_loaded_is_not_written()
    {
        t.Gm.starCoin = 10;
        t.SaveAll();
        var gm = t.Restart();
        t.LoadAll();

        t.SaveAll();
        // The count belongs to the new game manager, so the write made before Restart is not in
        // it. Loaded content counts as already saved.
        Assert.Equal(0, gm.SaveWriteCount(PlayerData.FileName));
        Assert.Equal(0, gm.SaveWriteCount(PlayerData2.FileName));
        Assert.Equal(0, gm.SaveWriteCount(FreeReward.FileName));

        gm.lastConTime6 = "2026-12-22 10:00:01";
        t.SaveAll();
        Assert.Equal(1, gm.SaveWriteCount(FreeReward.FileName));
        Assert.Equal(0, gm.SaveWriteCount(PlayerData.FileName));
    }

    [Fact]
    public void An_unchanged_save_allocates_nothing()
    {
        // The first pass writes the files and the second runs the unchanged path once, so one-time
        // allocations fall outside the measurement.
        t.SaveAll();
        t.SaveAll();
        // The counter covers this thread only, so other threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) t.SaveAll();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"100 unchanged saves of the three files allocated {bytes} bytes");
    }
}
