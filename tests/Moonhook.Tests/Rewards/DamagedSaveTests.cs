/*
 * Starts the game on a save written by hand whose lists are too short, and checks that they are
 * filled up, reported in the log and fit for use. xUnit makes a new instance for each test, so the
 * constructor and Dispose give each its own data folder. The save has to be written before
 * GameFixture is created, because the game reads it on starting.
 */
using System.Text;
using Moonhook.Game.Progress;
using Moonhook.Tests.Shell;

namespace Moonhook.Tests.Rewards;

/// <summary>Saves that the shop and the draws must survive.</summary>
[Collection("scene")]
public sealed class DamagedSaveTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-economy-save-" + Guid.NewGuid().ToString("N"));

    public DamagedSaveTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that cannot be deleted yet, for instance because a file is still open, must not
        // fail the test.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Short_planet_and_skill_lists_are_padded_with_zeros_and_a_draw_still_counts_its_planets()
    {
        string json = "{ \"Tutorial\": true, \"firstConnet\": true, \"selectLang\": \"EN\", \"starRed\": 100, " +
                      "\"pCnt\": [1, 2, 3], \"SkillCnt\": [7] }";
        File.WriteAllText(Path.Combine(folder, PlayerData.FileName), Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        using var f = new GameFixture(tutorialDone: null, lang: null, dataFolder: folder);
        var gm = f.Gm;

        Assert.Equal(50, gm.pCnt.Length);
        Assert.Equal(new[] { 1, 2, 3 }, gm.pCnt[..3]);
        Assert.All(gm.pCnt[3..], c => Assert.Equal(0, c));
        Assert.Equal(new[] { 7, 0, 0 }, gm.SkillCnt);
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("pCnt has 3 entries") && l.Contains("the missing ones are 0"));
        Assert.Contains(f.Host.Log.Lines, l => l.Contains("SkillCnt has 1 entries"));

        f.ToMainScreen();
        // Ten red draws cost 100, just what the save holds, so the stars end at 0.
        gm.GachaPlay10(2);
        Assert.Equal(0, gm.starRed);
        // 1 + 2 + 3 = 6 planets from the save and ten drawn; a draw that lands in the padded part
        // of the list must count as well.
        Assert.Equal(6 + 10, gm.pCnt.Sum());
    }
}
