/*
 * Plays one whole story across two runs of the game that share a data folder: the first run writes
 * a save at 95 coins, the second loads it, fishes 20 more and completes constellation 0. The
 * checks follow the coins from the save through the credit, the completion, the popup and the
 * book.
 */
using Moonhook.Game.Sky;
using Xunit;

namespace Moonhook.Tests.Sky;

/// <summary>A player a few coins short of the first constellation comes back, fishes once and completes it.</summary>
[Collection("scene")]
public class CompletionScenarioTests
{
    [Fact]
    public void One_fishing_game_completes_the_first_constellation_from_a_save()
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-sky-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed before the second starts, so the second can know the 95
            // coins only from the folder.
            using (var first = new GameFixture(dataFolder: folder))
            {
                first.ToMainScreen();
                first.Gm.CScurCnt[0] = 95;
                first.Step(2); // the main screen writes the save
            }

            using var f = new GameFixture(tutorialDone: null, dataFolder: folder);
            var gm = f.Gm;
            f.ToMainScreen();
            Assert.True(gm.Tutorial);
            Assert.Equal(95, gm.CScurCnt[0]);
            Assert.Equal(95, gm.lumicles[0].curCnt);
            // With 8 stars and a total of 100 the seventh lights at 84 and the last at 100, so 95
            // shows seven.
            Assert.Equal(7, f.LitStars(gm.lumicles[0]));
            gm.myGet = 0f;
            float exp0 = gm.exp;

            f.PlayFishingGame(coins: 20, planet: 12);
            Assert.Equal(115, gm.CScurCnt[0]);
            Assert.Equal(115, gm.lumicles[0].curCnt);
            // Taken before the completion, so the 100 experience for constellation 0 can be
            // checked apart from the catch.
            float fishingExp = gm.exp - exp0; // grade C

            f.Host.RunUntil(() => gm.curLumicleNum == 1, 900, "constellation complete");
            Assert.Equal(exp0 + fishingExp + 100f, gm.exp);
            Assert.True(gm.CSsts[0]);
            Assert.Equal(115, gm.CScurCnt[0]); // the surplus stays with the finished one
            Assert.Equal(0, gm.CScurCnt[1]);
            Assert.True(gm.RedDot[0].activeSelf);
            Assert.False(gm.StarComPopupObj.activeSelf);
            f.Step(2);
            Assert.Equal("0 / 160", gm.CountingSlider.sliderText.text);
            Assert.True(gm.lumicles[1].gameObject.activeSelf);

            // Already on the bare main screen: the popup opens without waiting for a walk.
            Assert.True(gm.StarComPopupObj.activeSelf);
            Assert.True(gm.popupSts);
            Assert.Equal("Orion", gm.StarComPopup.TitleText.text);

            f.Host.Click("OpenDogam");
            Assert.True(gm.DogamPopup.activeSelf);
            Assert.False(gm.RedDot[0].activeSelf);
            Assert.True(DogamManager.instance!.dogam[0].On);
            Assert.False(DogamManager.instance!.dogam[1].On);
        }
        finally
        {
            // The second fixture is declared inside the try, so it is disposed before the folder
            // is deleted.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
