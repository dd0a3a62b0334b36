/*
 * Checks the save tools from the command line down to the classes behind it, on real data folders
 * in the temp directory. One scripted fishing game is played through Program.Main the first time a
 * test asks for Template, and AfterOneGame gives the test its own copy, so it can damage or import
 * saves without disturbing the next test. The tests of malformed text and of backup rotation need
 * no played game and start from an empty folder. Results are read three ways: exit codes from
 * Program.Main, messages from SaveToolException, and the content left on disk.
 */
using System.Text.Json.Nodes;
using Moonhook.Desktop;
using Moonhook.Game.Progress;
using Moonhook.Tests.Desktop;

namespace Moonhook.Tests.Progress;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class never plays its games
/// while another "scene" class is running.
/// </summary>
[Collection("scene")]
public class SaveToolsTests
{
    /// <summary>A data folder after one fishing game, made once by the real game and copied for each test.</summary>
    private static readonly Lazy<string> Template = new(() =>
    {
        // The GUID keeps two test runs on one machine from writing into the same folder.
        string dir = Path.Combine(Path.GetTempPath(), "moonhook-savetools-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The last step is at 1900, within the 2100 frames asked for below; a step added after
        // that needs a longer run.
        File.WriteAllText(Path.Combine(dir, "script.txt"), "at 200 click ClickLangSettingEN\nat 210 click ClickLangSettingPopupExit\nat 500 click ClickDailyPopupExit\n"
            + "at 530 click StartButton\nat 570 click PlanetButton20\nat 610 click ButtonFishing\nat 760 tap 540 1300\nat 800 tap 540 1300\nat 845 tap 540 1300\nat 1900 click EndGameClick\n");
        // The seed is fixed so that each test run starts from the same game. A nonzero exit code
        // throws inside the Lazy, which keeps the exception and throws it again for each test that
        // reads Template.
        Assert.Equal(0, Program.Main(["--headless", "--frames", "2100", "--seed", "7", "--data-dir", PastTutorial.Seed(Path.Combine(dir, "data")),
            "--script", Path.Combine(dir, "script.txt"), "--state", Path.Combine(dir, "state.json")]));
        // The start's own copy of the seeded save is not what these tests look at.
        string backups = Path.Combine(dir, "data", "backups");
        // The import test expects exactly one backup in its copy, its own, so one left here would
        // break it.
        if (Directory.Exists(backups)) Directory.Delete(backups, true);
        return dir;
    });

    /// <summary>
    /// The caller owns the returned folder and disposes it. The save lies in its "data" subfolder,
    /// given back in data, while script.txt and state.json lie beside it and stay out of any
    /// snapshot of the save.
    /// </summary>
    private static TempFolder AfterOneGame(out string data)
    {
        var tmp = new TempFolder();
        Copy(Template.Value, tmp.Path);
        data = tmp.File("data");
        return tmp;
    }

    /// <summary>
    /// Copies a tree by calling itself for each subfolder. File.Copy without the overwrite flag
    /// throws on an existing file, so the target must not hold files of the same names.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (string d in Directory.GetDirectories(from)) Copy(d, Path.Combine(to, Path.GetFileName(d)));
    }

    /// <summary>
    /// Maps each file's path, relative to the folder, to its bytes, so two snapshots can be
    /// compared by name and by content. Empty folders leave no trace in it.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(folder, f), File.ReadAllBytes);

    /// <summary>
    /// Goes full circle: what the played game reported must match the export, and a value edited in
    /// the export must reach a newly started game.
    /// </summary>
    [Fact]
    public void Show_gives_what_the_game_holds_and_an_edited_export_imports_into_the_next_game()
    {
        using var tmp = AfterOneGame(out string data);
        // Written by the game itself at the end of the template run, so it is a witness
        // independent of the save tools.
        var state = JsonNode.Parse(File.ReadAllText(tmp.File("state.json")))!;
        Assert.Equal(0, Program.Main(["save", "export", tmp.File("export.json"), "--data-dir", data]));
        var export = JsonNode.Parse(File.ReadAllText(tmp.File("export.json")))!;
        // Comparing the JSON text works for numbers and strings alike, without naming a type for
        // each member.
        foreach (string member in new[] { "starGold", "starCoin", "selectLang" })
            Assert.Equal(state[member]!.ToJsonString(), export["playerData.json"]![member]!.ToJsonString());
        Assert.Equal(state["gamePlayCnt"]!.GetValue<int>(), export["freeReward.json"]!["gamePlayCnt"]!.GetValue<int>());
        Assert.Equal(state["exp"]!.ToJsonString(), export["playerData2.json"]!["exp"]!.ToJsonString());

        export["playerData.json"]!["starGold"] = 4321;
        File.WriteAllText(tmp.File("edited.json"), export.ToJsonString());
        Assert.Equal(0, Program.Main(["save", "import", tmp.File("edited.json"), "--data-dir", data]));
        // The import backs up the saves it is about to replace; the template comes without
        // backups, so this is the only one.
        var backup = Assert.Single(SaveBackups.List(data));
        Assert.Contains("importing edited.json", backup.Reason);

        // No script is given, so nothing is bought or played before the state is written and the
        // imported gold must come out unchanged.
        Assert.Equal(0, Program.Main(["--headless", "--frames", "300", "--data-dir", data, "--state", tmp.File("after.json")]));
        Assert.Equal(4321, JsonNode.Parse(File.ReadAllText(tmp.File("after.json")))!["starGold"]!.GetValue<int>());
        // Index 0 is the newest backup. The import changed the save after its own backup was made,
        // so this start finds something new to keep and adds one with the reason "start".
        Assert.Equal("start", SaveBackups.List(data)[0].Reason);
    }

    /// <summary>
    /// Each value is JSON text, which is why strings carry inner quotes. A null value stands for a
    /// member that is removed, not for one set to JSON null.
    /// </summary>
    [Theory]
    [InlineData("starGold", "-5", "playerData.json: starGold -5 is outside 0")]
    [InlineData("starGold", "\"many\"", "playerData.json: starGold many is not a whole number")]
    [InlineData("selectLang", "\"FR\"", "selectLang \"FR\" is not one of")]
    [InlineData("tankPrice", "[-300]", "tankPrice has 1 entries, the game uses 20")]
    [InlineData("HaveKeyring", "[true, 3, false, false, false, false]", "HaveKeyring[1] 3 is not true or false")]
    [InlineData("luckyCharm", "1", "'luckyCharm' is not a member of this save")]
    [InlineData("tank", null, "member tank is missing")]
    public void An_import_with_a_bad_member_is_refused_naming_it_and_changes_nothing(string member, string? value, string expected)
    {
        using var tmp = AfterOneGame(out string data);
        Assert.Equal(0, Program.Main(["save", "export", tmp.File("export.json"), "--data-dir", data]));
        var export = JsonNode.Parse(File.ReadAllText(tmp.File("export.json")))!;
        var record = export["playerData.json"]!.AsObject();
        if (value == null) record.Remove(member);
        else record[member] = JsonNode.Parse(value);
        File.WriteAllText(tmp.File("bad.json"), export.ToJsonString());

        // Taken after the export; export.json and bad.json are written beside the data folder, not
        // in it, so they cannot count as a change.
        var before = Snapshot(data);
        // CheckImport is called directly for its message; the command line below then shows that
        // the same text ends in ExitBadInput.
        var e = Assert.Throws<SaveToolException>(() => new SaveTools(data).CheckImport(File.ReadAllText(tmp.File("bad.json"))));
        Assert.Contains(expected, e.Message);
        // "keeping" is the wording for a value repaired while a save is read, as the damaged-file
        // test below shows. An import has to refuse such a value, not repair it.
        Assert.DoesNotContain("keeping", e.Message);
        Assert.Equal(Program.ExitBadInput, Program.Main(["save", "import", tmp.File("bad.json"), "--data-dir", data]));
        var after = Snapshot(data);
        // The log is no part of the save and may grow with each command, so it is taken out of
        // both sides; Remove does nothing if there is no log.
        after.Remove("moonhook.log");
        before.Remove("moonhook.log");
        // Names are sorted because a dictionary promises no order. Comparing them first also means
        // that after[name] below finds each key.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " changed");
    }

    /// <summary>
    /// The cases go from the outside in: text that does not parse, JSON that is no object, an
    /// object with a foreign file name, and a known file name whose value is no object.
    /// </summary>
    [Theory]
    [InlineData("not json at all", "is not JSON")]
    [InlineData("[1, 2]", "is not an export")]
    [InlineData("{\"playerData.json\": {}, \"playerData2.json\": {}, \"freeReward.json\": {}, \"extra.json\": {}}", "'extra.json' is not a save file")]
    [InlineData("{\"playerData.json\": 5}", "playerData.json is not an object")]
    public void An_import_of_the_wrong_shape_is_refused(string text, string expected)
    {
        // The folder holds no save at all: these texts are refused for their shape alone.
        using var tmp = new TempFolder();
        Directory.CreateDirectory(tmp.Path);
        var e = Assert.Throws<SaveToolException>(() => new SaveTools(tmp.Path).CheckImport(text));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Show_reads_as_the_game_does_a_damaged_file_falls_back_on_its_copy_and_a_repair_is_named()
    {
        // The two save files are damaged in different ways: playerData.json is unreadable and has
        // a good .bak to fall back on, while playerData2.json decodes but holds one value out of
        // range.
        using var tmp = AfterOneGame(out string data);
        string good = File.ReadAllText(Path.Combine(data, "playerData.json"));
        File.WriteAllText(Path.Combine(data, "playerData.json.bak"), good);
        File.WriteAllText(Path.Combine(data, "playerData.json"), "%%% not base64");
        // A save file is Base64 over UTF-8 JSON, so it is decoded, changed and encoded again. The
        // pattern takes everything up to the next comma, so it relies on myRed not being the last
        // member and on one space after the colon; without a match the save would stay good and
        // the note checked below would be missing.
        string json = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(Path.Combine(data, "playerData2.json"))));
        File.WriteAllText(Path.Combine(data, "playerData2.json"), Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(
            System.Text.RegularExpressions.Regex.Replace(json, "\"myRed\": [^,]+", "\"myRed\": 50"))));

        var notes = new List<string>();
        var shown = new SaveTools(data).Show(notes);
        Assert.Contains(notes, n => n.Contains("playerData.json: does not decode (not Base64); the game uses playerData.json.bak"));
        Assert.Contains(notes, n => n.Contains("playerData2.json: myRed 50 is outside 0…9.9; keeping"));
        // This can only have come from the .bak, since playerData.json no longer decodes.
        Assert.Equal("EN", shown["playerData.json"]!["selectLang"]!.GetValue<string>());
        // The value out of range must not be shown, only named in the notes.
        Assert.NotEqual(50f, shown["playerData2.json"]!["myRed"]!.GetValue<float>());
        // Showing changes nothing: the damaged file is still there for the game to move aside.
        Assert.Equal("%%% not base64", File.ReadAllText(Path.Combine(data, "playerData.json")));
    }

    [Fact]
    public void Backups_roll_over_the_newest_five_and_restore_and_reset_keep_what_they_replace()
    {
        using var tmp = new TempFolder();
        string data = tmp.Path;
        Directory.CreateDirectory(data);
        string save = Path.Combine(data, "playerData.json");
        // The times are passed in, so the order of these backups does not depend on the clock or
        // on how fast the loop runs.
        var start = new DateTime(2026, 12, 22, 10, 0, 0);
        // Seven different saves with room for five: states 0 and 1 roll off, which leaves state 6
        // as number 1 and state 2 as number 5.
        for (int i = 0; i < 7; i++)
        {
            File.WriteAllText(save, "state " + i);
            Assert.NotNull(SaveBackups.Make(data, "start", start.AddMinutes(i)));
            // A start with the same saves as the newest backup keeps no second copy.
            Assert.Null(SaveBackups.Make(data, "start", start.AddMinutes(i).AddSeconds(30)));
        }
        // Neither folder is a backup: one has a name of another form, the other begins with a date
        // but ends in a number too large for an int. Both must stay out of the list and stay on
        // disk.
        Directory.CreateDirectory(Path.Combine(data, "backups", "my-own-folder"));
        Directory.CreateDirectory(Path.Combine(data, "backups", "2026-12-22_10-00-00_99999999999"));
        var list = SaveBackups.List(data);
        Assert.Equal(SaveBackups.Kept, list.Count);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, list.Select(b => b.Number));
        Assert.Equal("state 6", File.ReadAllText(Path.Combine(list[0].Folder, "playerData.json")));
        Assert.Equal("state 2", File.ReadAllText(Path.Combine(list[4].Folder, "playerData.json")));
        Assert.True(Directory.Exists(Path.Combine(data, "backups", "my-own-folder")));
        Assert.True(Directory.Exists(Path.Combine(data, "backups", "2026-12-22_10-00-00_99999999999")));

        // Number 9 does not exist, and the message has to give the range that does.
        var missing = Assert.Throws<SaveToolException>(() => SaveBackups.Restore(data, 9, start.AddHours(1)));
        Assert.Contains("there are backups 1 to 5", missing.Message);

        // The oldest is restored although the backup made first pushes it out of the list.
        File.WriteAllText(save, "state 7");
        // State 7 is backed up first and becomes number 1, so state 2 would be number 6 and drops
        // out of the five kept; its content must still arrive in the save.
        SaveBackups.Restore(data, 5, start.AddHours(1));
        Assert.Equal("state 2", File.ReadAllText(save));
        Assert.Equal("state 7", File.ReadAllText(Path.Combine(SaveBackups.List(data)[0].Folder, "playerData.json")));

        // Together with playerData.json these make three carried files, so the reset is tested on
        // a .bak and on the preferences too.
        File.WriteAllText(Path.Combine(data, "preferences.json"), "{}");
        File.WriteAllText(save + ".bak", "old");
        Assert.Equal(0, Program.Main(["save", "reset", "--data-dir", data]));
        // After a reset no carried file is left in the data folder, but the newest backup holds
        // all three, so a reset can be undone with a restore.
        Assert.Empty(SaveBackups.CarriedFiles(data));
        Assert.Equal(new[] { "playerData.json", "playerData.json.bak", "preferences.json" }, SaveBackups.List(data)[0].Files);
        // Asking for a backup that does not exist must end in an exit code here, not in an
        // exception that escapes Main.
        Assert.Equal(Program.ExitBadInput, Program.Main(["save", "restore", "42", "--data-dir", data]));
    }
}
