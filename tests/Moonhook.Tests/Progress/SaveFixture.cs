using System.Reflection;
using System.Text;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

/// <summary>
/// A game manager in a bare scene over a temporary data folder, with scene values like the game's (lists
/// of their real lengths). <see cref="Restart"/> makes a new game manager over the same folder: a new start.
/// The scene is never stepped; tests call the load and save operations directly.
/// </summary>
internal sealed class SaveFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 22, 10, 0, 0, DateTimeKind.Local);

    private Scene scene;

    public SaveFixture()
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "moonhook-save-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Log = GameLog.InMemory();
        Clock = new ManualClock(Start);
        (scene, Gm) = NewGame();
    }

    public string DataFolder { get; }
    public GameLog Log { get; }
    public ManualClock Clock { get; }
    public Gamemanager Gm { get; private set; }

    public string PathOf(string file) => Path.Combine(DataFolder, file);

    /// <summary>A new game manager with fresh scene values over the same data folder.</summary>
    public Gamemanager Restart()
    {
        scene.Unload();
        (scene, Gm) = NewGame();
        return Gm;
    }

    public void LoadAll()
    {
        Gm.LoadPlayerDataToJson();
        Gm.LoadPlayerData2ToJson();
        Gm.LoadFreeRewardToJson();
    }

    public void SaveAll()
    {
        Gm.SaveFreeRewardToJson();
        Gm.SavePlayerDataToJson();
        Gm.SavePlayerData2ToJson();
    }

    /// <summary>Writes a file as the game would: the Base64 of the UTF-8 of <paramref name="json"/>.</summary>
    public void WriteJson(string file, string json) => WriteRaw(file, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));

    public void WriteRaw(string file, string content) => File.WriteAllText(PathOf(file), content);

    /// <summary>The JSON a save file holds.</summary>
    public string ReadJson(string file) => Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(PathOf(file))));

    public string[] CorruptCopies(string file) => Directory.GetFileSystemEntries(DataFolder, file + ".corrupt-*");

    private (Scene, Gamemanager) NewGame()
    {
        var services = ServicesFactory.Create(DataFolder, 1, Clock, new SimulatedAudio(() => 0), new HeadlessShell("0.1.0", "en"), Log);
        var s = new Scene("t", services);
        var gm = s.CreateObject("gm").AddComponent<Gamemanager>();
        SetSceneValues(gm);
        return (s, gm);
    }

    /// <summary>Starting values as a scene sets them: tables of their real lengths, a few non-zero values.</summary>
    public static void SetSceneValues(Gamemanager gm)
    {
        gm.tank = 500;
        gm.tankPrice = [-100, -200, -400, -800, -1600];
        gm.HaveKeyring = new bool[4];
        gm.CStotCnt = [10, 20, 30, 40, 50, 60];
        gm.CScurCnt = new int[6];
        gm.CSsts = new bool[6];
        gm.SkillCnt = [1, 1, 1];
        gm.pCnt = new int[50];
        gm.ConQuest = new bool[7];
        gm.level = 1;
        gm.defExp = 100f;
        gm.DayQuest = new int[9];
        gm.DayQuestReward = new int[9];
        gm.AccQuest = new int[6];
        gm.AccQuestReward = new int[6];
        gm.FreeRewardOn = new bool[4];
        gm.FreeRewardTime = [300f, 600f, 900f, 1200f];
    }

    public static FieldInfo[] RecordFields(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static FieldInfo WorkingField(string name) =>
        typeof(Gamemanager).GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"Gamemanager has no working field {name}");

    // Members whose domain is narrow get a distinct value inside it (a load would refuse the generic one).
    private static readonly Dictionary<string, object> InDomain = new()
    {
        ["selectLang"] = "KO",
        ["tankLevel"] = 3,
        ["setKeyring"] = 2,
        ["curLumicleNum"] = 4,
        ["curConQuest"] = 5,
        ["level"] = 42,
        ["defExp"] = 5250f,
        ["myGravity"] = 0.41f,
        ["mySensitivy"] = 0.04f,
        ["myLose"] = 0.295f,
        ["myGet"] = 0.43f,
        ["myRed"] = 0.82f,
    };

    private static readonly Dictionary<string, Func<int, int>> InDomainInts = new()
    {
        ["tankPrice"] = i => -100 * (i + 3),
        ["DayQuestReward"] = i => (i + 1) % 3,
        ["AccQuestReward"] = i => (i + 2) % 3,
    };

    /// <summary>
    /// Sets every working field that <paramref name="record"/> mirrors to a value unlike the scene's and
    /// unlike the other fields' (lists keep their lengths), so a member copied to the wrong place or not at
    /// all shows up. Every value lies inside its save domain.
    /// </summary>
    public static void FillDistinct(Gamemanager gm, Type record, int seed)
    {
        int n = seed;
        foreach (var rf in RecordFields(record))
        {
            var wf = WorkingField(rf.Name);
            if (InDomain.TryGetValue(rf.Name, out object? narrow)) { wf.SetValue(gm, narrow); continue; }
            if (InDomainInts.TryGetValue(rf.Name, out var entry)) { wf.SetValue(gm, Fill((int[])wf.GetValue(gm)!, entry)); continue; }
            object value = wf.FieldType switch
            {
                var t when t == typeof(int) => 1000 + n++,
                var t when t == typeof(float) => 0.5f + n++ / 8f,
                var t when t == typeof(bool) => !(bool)wf.GetValue(gm)!,
                var t when t == typeof(string) => $"{rf.Name}-{n++}",
                var t when t == typeof(int[]) => Fill((int[])wf.GetValue(gm)!, i => 7 * n++ + i),
                var t when t == typeof(float[]) => Fill((float[])wf.GetValue(gm)!, i => n++ * 1.25f + i / 3f),
                var t when t == typeof(bool[]) => Fill((bool[])wf.GetValue(gm)!, i => (i + n++) % 3 != 0),
                var t => throw new InvalidOperationException($"no test value for {t}"),
            };
            wf.SetValue(gm, value);
        }
    }

    private static T[] Fill<T>(T[] scene, Func<int, T> make)
    {
        var a = new T[scene.Length];
        for (int i = 0; i < a.Length; i++) a[i] = make(i);
        return a;
    }

    /// <summary>The mirrored working fields as a comparable snapshot (lists copied).</summary>
    public static Dictionary<string, object?> Snapshot(Gamemanager gm, Type record)
    {
        var d = new Dictionary<string, object?>();
        foreach (var rf in RecordFields(record))
        {
            object? v = WorkingField(rf.Name).GetValue(gm);
            d[rf.Name] = v is Array a ? a.Clone() : v;
        }
        return d;
    }

    public void Dispose()
    {
        scene.Unload();
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
