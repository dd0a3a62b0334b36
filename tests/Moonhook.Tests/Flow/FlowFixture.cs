using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Flow;

/// <summary>The game scene on the headless host, driven through whole fishing games.</summary>
public sealed class FlowFixture : IDisposable
{
    public FlowFixture(bool tutorialDone = true, int seed = 7)
    {
        Host = new HeadlessHost(seed: seed, startScene: "InGame");
        Gm = Gamemanager.instance;
        Moonhook.Tests.Shell.ReturningPlayer.TookTodaysReward(Gm);
        Gm.Tutorial = tutorialDone;
        Gm.skipMissingTutorial = false; // these tests play the tutorial's rules
        Gm.selectLang = "EN";
        // The fishing button belongs to the planet choice; give the stand-in a button to switch.
        FishingButton = Gm.ButtonFishing.GetComponent<Button>() ?? Gm.ButtonFishing.AddComponent<Button>();
    }

    public HeadlessHost Host { get; }
    public Gamemanager Gm { get; }
    public Button FishingButton { get; }
    public Scene Scene => Host.Scene;

    public void Step(int frames = 1) => Host.Run(frames);
    public void Seconds(float s) => Host.Run((int)MathF.Round(s / HeadlessHost.FrameSeconds));

    public FlowFixture ToMainScreen()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Step();
        return this;
    }

    /// <summary>Chooses the planet, presses start and waits for the fishing state.</summary>
    public FlowFixture StartFishing(int planet = 12)
    {
        ToMainScreen();
        Gm.pCnt[planet] = Math.Max(Gm.pCnt[planet], 1);
        Gm.planetButtonManager.selectPlanet = planet;
        Gm.PlanetSelectPopup.SetActive(true);
        Gm.StartInGameButton();
        Host.RunUntil(() => Gm.gameSts == GameStates.Fishing, 200, "fishing");
        Step();
        return this;
    }

    /// <summary>The shown catch zone.</summary>
    public GameObject Zone => Gm.needleObj.activeSelf ? Gm.needleObj : Gm.needle2Obj;

    /// <summary>Puts stars onto the catch zone; they are taken in the next physics step.</summary>
    public Stars[] DropStars(int count, int type = 0, int size = 1)
    {
        var stars = new Stars[count];
        for (int i = 0; i < count; i++)
        {
            var go = Scene.CreateObject("TestStar");
            go.tag = "Star";
            go.transform.position = Zone.transform.position;
            go.AddComponent<CircleCollider2D>().radius = 0.2f;
            var star = go.AddComponent<Stars>();
            star.type = type;
            star.size = size;
            star.num = type == 2 ? 0 : 1;
            stars[i] = star;
        }
        return stars;
    }

    /// <summary>Drops stars and steps until the zone has taken them all.</summary>
    public void CatchStars(int count, int type = 0, int size = 1)
    {
        var stars = DropStars(count, type, size);
        Host.RunUntil(() => Array.TrueForAll(stars, s => !s.gameObject.activeInHierarchy), 10, "stars caught");
    }

    public Enemy DropEnemy()
    {
        var go = Scene.CreateObject("TestEnemy");
        go.tag = "Enemy";
        go.transform.position = Zone.transform.position;
        go.AddComponent<CircleCollider2D>().radius = 0.2f;
        return go.AddComponent<Enemy>();
    }

    /// <summary>Drops an enemy and waits the few frames a physics step can take.</summary>
    public Enemy HitWithEnemy()
    {
        var enemy = DropEnemy();
        Step(3);
        return enemy;
    }

    /// <summary>Quits from the pause popup as the player would.</summary>
    public void QuitFromPause()
    {
        Host.RunUntil(() => Gm.PauseButton.activeInHierarchy, 400, "pause button");
        Host.Click("PauseButton");
        Host.Click("EndInGame");
    }

    /// <summary>Closes the results popup and steps until the catch is credited.</summary>
    public void CloseResultsAndWaitForCredit()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.Results, 10, "results");
        Host.Click("EndGameClick");
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "credit");
    }

    public int CountPlayed(string clip)
    {
        int n = 0;
        foreach (var c in Host.Audio.Played) if (c == clip) n++;
        return n;
    }

    public void Dispose() => Host.Dispose();
}
