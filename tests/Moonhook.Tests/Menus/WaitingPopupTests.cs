using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Menus;

/// <summary>
/// The completion and level-up popups fall due whenever the game says so, often in the middle of a fishing
/// game; they open only on the bare main screen, one at a time, each once.
/// </summary>
[Collection("scene")]
public class WaitingPopupTests
{
    private sealed class Openings(Gamemanager gm)
    {
        private bool star, level;
        public int Star, Level;

        public void Look()
        {
            if (gm.StarComPopupObj.activeSelf && !star) Star++;
            if (gm.LevelupPopup.activeSelf && !level) Level++;
            star = gm.StarComPopupObj.activeSelf;
            level = gm.LevelupPopup.activeSelf;
        }

        public bool Any => star || level;
    }

    [Fact]
    public void A_quick_player_sees_neither_popup_in_the_next_game_and_both_once_back_on_the_main_screen()
    {
        using var f = new GameFixture();
        var gm = f.Gm;
        // The constellation's experience, not the catch's, is what brings the next level.
        f.Player(1, 0f, 50f).ToMainScreen();
        gm.CScurCnt[0] = gm.lumicles[0].curCnt = gm.CStotCnt[0] - 5;
        var seen = new Openings(gm);

        f.PlayFishingGame(coins: 20);
        Assert.Equal(1, gm.level);
        Assert.Equal(0, gm.curLumicleNum); // still playing its completion
        f.StartFishing(); // at once, as a quick player or a bot does

        bool shownWhileFishing = false;
        for (int i = 0; i < 30 * 60 && gm.gameSts == GameStates.Fishing; i++)
        {
            f.Step();
            seen.Look();
            shownWhileFishing |= seen.Any;
        }
        Assert.Equal(GameStates.Fishing, gm.gameSts);
        Assert.Equal((1, 2), (gm.curLumicleNum, gm.level)); // both fell due during the game
        Assert.False(shownWhileFishing);
        Assert.False(gm.popupSts);

        // A touch in the game reaches the game, not a popup over it.
        f.TouchSky();
        Assert.Equal(GameStates.Fishing, gm.gameSts);

        f.QuitFromPause();
        Assert.False(gm.StarComPopupObj.activeSelf || gm.LevelupPopup.activeSelf);
        f.CloseResultsAndWaitForCredit();

        // Back on the main screen: nothing over the results or the credit, then each in turn once.
        for (int i = 0; i < 20 * 60; i++)
        {
            f.Step();
            seen.Look();
            if (seen.Any) Assert.True(f.FishingButton.interactable, "a popup opened before the start control was back");
            if (gm.StarComPopupObj.activeSelf)
            {
                Assert.False(gm.LevelupPopup.activeSelf);
                f.Host.Click("ClosePopup");
            }
            else if (gm.LevelupPopup.activeSelf) f.Host.Click("ClickLevelupPopupExit");
        }
        Assert.Equal((1, 1), (seen.Star, seen.Level));
        Assert.Equal("Orion", gm.CName[gm.StarComPopup.num]);
        Assert.Equal(2, gm.level);
        Assert.True(gm.StartButton.activeSelf);
    }

    public enum Block { Fishing, Results, StartSequence, OtherPopup, LevelupOpen, Tutorial }

    private static void Set(GameFixture f, Block block, bool on)
    {
        var gm = f.Gm;
        switch (block)
        {
            case Block.Fishing: gm.gameSts = on ? GameStates.Fishing : GameStates.MainScreen; break;
            case Block.Results: gm.gameSts = on ? GameStates.Results : GameStates.MainScreen; break;
            case Block.StartSequence: f.FishingButton.interactable = !on; break;
            case Block.OtherPopup: gm.popupSts = on; break;
            case Block.LevelupOpen: gm.LVpopupSts = on; break;
            case Block.Tutorial: gm.Tutorial = !on; break;
        }
    }

    [Theory]
    [InlineData(Block.Fishing)]
    [InlineData(Block.Results)]
    [InlineData(Block.StartSequence)]
    [InlineData(Block.OtherPopup)]
    [InlineData(Block.LevelupOpen)]
    [InlineData(Block.Tutorial)]
    public void A_due_popup_waits_while_the_main_screen_is_not_bare_and_opens_in_the_first_free_frame(Block block)
    {
        using var f = new GameFixture();
        var gm = f.Gm;
        f.ToMainScreen();
        f.HoldSkyPaths();
        f.MarkComplete(0);
        gm.curLumicleNum = 1;
        gm.lumicles[0].popupOpen = true;
        gm.LVpopupDue = true;
        // Kept in place: a fishing game's own frames would otherwise move the state on.
        gm.CanvasInGame.SetActive(false);

        for (int i = 0; i < 60; i++)
        {
            Set(f, block, true);
            f.Step();
        }
        Assert.False(gm.StarComPopupObj.activeSelf);
        Assert.True(gm.lumicles[0].popupOpen);
        if (block != Block.Tutorial) Assert.False(gm.LevelupPopup.activeSelf);

        Set(f, block, false);
        f.Step();
        Assert.True(gm.StarComPopupObj.activeSelf);
        Assert.False(gm.LevelupPopup.activeSelf); // one at a time: the constellation first
        f.Host.Click("ClosePopup");
        f.Step();
        Assert.True(gm.LevelupPopup.activeSelf);
        Assert.False(gm.LVpopupDue);
    }
}
