using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Sky;

namespace Moonhook.Tests.Sky;

/// <summary>The game scene on the headless host, with helpers for the sky, the book and whole fishing games.</summary>
public sealed class SkyFixture : IDisposable
{
    /// <param name="tutorialDone">null keeps what the save says</param>
    public SkyFixture(bool? tutorialDone = true, string? dataFolder = null, int seed = 1)
    {
        Host = new HeadlessHost(seed: seed, startScene: "InGame", dataFolder: dataFolder);
        Gm = Gamemanager.instance;
        Moonhook.Tests.Shell.ReturningPlayer.TookTodaysReward(Gm);
        if (tutorialDone is bool done) Gm.Tutorial = done;
        Gm.skipMissingTutorial = false;
        Gm.selectLang = "EN";
    }

    public HeadlessHost Host { get; }
    public Gamemanager Gm { get; }
    public Scene Scene => Host.Scene;

    public void Step(int frames = 1) => Host.Run(frames);
    public void Seconds(float s) => Host.Run((int)MathF.Round(s / HeadlessHost.FrameSeconds));

    public SkyFixture ToMainScreen()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Step();
        return this;
    }

    public Lumicle Current => Gm.lumicles[Gm.curLumicleNum];

    public int LitStars(Lumicle l)
    {
        int n = 0;
        foreach (var s in l.Star) if (s.activeSelf) n++;
        return n;
    }

    /// <summary>Keeps the sky paths from starting walks on their own.</summary>
    public void HoldSkyPaths() => Gm.skyTime = Gm.skyTime2 = Gm.skyTime3 = 1e6f;

    /// <summary>Marks constellation i complete as a finished save would, without its animation.</summary>
    public void MarkComplete(int i)
    {
        Gm.CSsts[i] = true;
        Gm.lumicles[i].sts = true;
        Gm.lumicles[i].gameObject.SetActive(false);
    }

    /// <summary>One fishing game on a grade-C planet that brings home the coins: start, quit, close the results, credit.</summary>
    public void PlayFishingGame(int coins, int planet = 12)
    {
        Gm.pCnt[planet] = Math.Max(Gm.pCnt[planet], 1);
        Gm.planetButtonManager.selectPlanet = planet;
        Gm.StartInGameButton();
        Host.RunUntil(() => Gm.gameSts == GameStates.Fishing, 200, "fishing");
        Gm.tempCoin = coins;
        Host.RunUntil(() => Gm.PauseButton.activeInHierarchy, 400, "pause button");
        Host.Click("PauseButton");
        Host.Click("EndInGame");
        Host.RunUntil(() => Gm.gameSts == GameStates.Results, 10, "results");
        Host.Click("EndGameClick");
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 600, "credit");
    }

    public void Dispose() => Host.Dispose();
}
