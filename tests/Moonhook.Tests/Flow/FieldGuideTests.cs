/*
 * Checks what the player is told around a fishing game: the touch hint, the planet panel, and the
 * results line that gives the reason for the ending. Each test builds its own GameFixture, brings
 * it to fishing, acts, and steps a fixed number of frames before reading the scene objects. The
 * last test takes its endings from a table of actions that run against the live fixture.
 */
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Tests.Shell;

namespace Moonhook.Tests.Flow;

/// <summary>
/// xUnit runs the tests of one collection one after another. GameFixture takes the game from the
/// static Gamemanager.instance, so scenes running side by side would mix.
/// </summary>
[Collection("scene")]
public class FieldGuideTests
{
    [Theory]
    [InlineData("EN", "Touch to swing")]
    [InlineData("KO", "터치해서 흔들기")]
    [InlineData("JA", "タッチで揺らそう")]
    public void The_hint_shows_until_the_first_touch_of_every_game(string lang, string text)
    {
        using var g = new GameFixture(lang: lang).ToFishing();
        // Looked up once and kept, so the last assert reads this same object in the second game.
        var hint = g.Scene.Find("TouchToSwing")!;
        g.Step(2);
        Assert.True(hint.activeInHierarchy);
        Assert.Equal(text, hint.transform.Find("Text")!.gameObject.GetComponent<Moonhook.Engine.Label>()!.text);
        g.TouchSky();
        g.Step();
        Assert.False(hint.activeInHierarchy);

        // The next fishing game asks again.
        g.EndFishing();
        g.ToFishing();
        g.Step(2);
        Assert.True(hint.activeInHierarchy);
    }

    [Fact]
    public void The_planet_panel_fades_once_the_swing_runs_and_stays_away_through_the_results()
    {
        using var g = new GameFixture().ToFishing();
        var panel = g.Gm.InGameInfo.gameObject;
        g.Step(60);
        Assert.True(panel.activeInHierarchy, "the panel shows the planet before the swing");
        g.TouchSky();
        g.Step(60);
        Assert.True(panel.activeInHierarchy, "it stays a moment after the first touch");
        // Makes 150 frames since the touch: the panel has to go between frame 60 and frame 150.
        g.Step(90);
        Assert.False(panel.activeInHierarchy);
        g.Gm.EndInGame();
        g.Step(10);
        Assert.False(panel.activeInHierarchy);
    }

    /// <summary>
    /// Each row holds a label for a failing assert, the action that ends the game, and the expected
    /// message number. The test steps three frames after the action, which gives a dropped enemy
    /// its physics step.
    /// </summary>
    public static IEnumerable<object[]> Endings() =>
    [
        ["rod full", new Action<GameFixture>(g => g.Gm.tempCoin = g.Gm.FishingCapacity), ScreenMessages.RodFull],
        ["hit", new Action<GameFixture>(g => g.DropEnemy()), LangMessages.HookHit],
        // A hit that fills nothing says it was the hit, even with the rod full at the same moment: the ending
        // as the catch zone leaves it in the pass where both happen.
        ["hit and full", new Action<GameFixture>(g => { g.Gm.tempCoin = g.Gm.FishingCapacity; g.Gm.clearSts = true; g.Gm.gameSts = GameStates.Ending; }), LangMessages.HookHit],
        ["quit", new Action<GameFixture>(g => g.Gm.EndInGame()), ScreenMessages.YouStopped],
    ];

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_results_say_why_the_game_ended(string why, Action<GameFixture> end, int message)
    {
        using var g = new GameFixture();
        g.Gm.SkillCnt[2] = 0; // no life to take the hit
        g.StartFishing();
        g.TouchSky();
        g.Step(30);
        end(g);
        g.Step(3);
        Assert.True(g.Gm.EndGamePopup.activeSelf, why);
        var line = g.Gm.EndGamePopup.transform.Find("Panel")!.Find("EndReason")!.gameObject.GetComponent<Moonhook.Engine.Label>()!;
        Assert.Equal(LangManager.instance.LabelTable("EN")[message], line.text);
    }
}
