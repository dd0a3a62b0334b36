using System.Text;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

/// <summary>Whole fishing games from hostile saves: no negative or wrapped balance, nothing lost without a word.</summary>
[Collection("scene")]
public sealed class HostileSaveGameTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileSaveGameTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private void Save(string file, string members) =>
        File.WriteAllText(Path.Combine(folder, file), Convert.ToBase64String(Encoding.UTF8.GetBytes("{ " + members + " }")));

    public static TheoryData<string, string, int, string?> Games => new()
    {
        // saved members of playerData.json and playerData2.json, coins caught → starCoin after, log line
        { "\"starCoin\": 2147483637", "", int.MaxValue, "starCoin is full: 35 of 45 could not be credited" },
        { "\"starCoin\": 2147483647", "", int.MaxValue, "starCoin is full: 45 of 45 could not be credited" },
        { "\"starCoin\": 5, \"tank\": -100", "", 50, "tank -100 is outside" },
        { "\"starCoin\": 5", "\"myGet\": \"Infinity\"", 50, "myGet Infinity is not a finite number" },
        { "\"starCoin\": 5", "\"myGet\": \"NaN\", \"exp\": \"NaN\"", 50, "exp NaN is not a finite number" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_seeded_fishing_game_from_a_hostile_save_credits_without_wrapping(string data, string data2, int coinsAfter, string? line)
    {
        Save(PlayerData.FileName, "\"Tutorial\": true, \"firstConnet\": true, \"selectLang\": \"EN\", " + data);
        if (data2 != "") Save(PlayerData2.FileName, data2);
        using var f = new GameFixture(tutorialDone: null, lang: null, dataFolder: folder, seed: 3);
        var gm = f.Gm;
        f.ToMainScreen();
        int level0 = gm.level;

        f.PlayFishingGame(45);
        f.Seconds(1f);

        Assert.Equal(coinsAfter, gm.starCoin);
        Assert.InRange(gm.tank, 1, int.MaxValue);
        Assert.True(float.IsFinite(gm.exp) && gm.exp >= 0, $"exp {gm.exp}");
        Assert.Equal(level0, gm.level); // no free level-ups
        Assert.All(gm.CScurCnt, c => Assert.True(c >= 0));
        if (line != null) Assert.Contains(f.Host.Log.Lines, l => l.Contains(line));
        // The repaired values reach the file at the first main-screen frame.
        Assert.Contains($"\"starCoin\": {coinsAfter}", Encoding.UTF8.GetString(Convert.FromBase64String(File.ReadAllText(Path.Combine(folder, PlayerData.FileName)))));
    }
}
