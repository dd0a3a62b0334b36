using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Shell;

/// <summary>The game scene on the headless host, with helpers to put it into a state.</summary>
public sealed class GameFixture : IDisposable
{
    /// <param name="tutorialDone">null keeps what the save says</param>
    /// <param name="lang">null keeps what the save says</param>
    /// <param name="skipMissingTutorial">whether a new player passes the tutorial at once on the first main-screen frame (the game sets it)</param>
    public GameFixture(bool? tutorialDone = true, string? lang = "EN", string systemLanguage = "en", string? dataFolder = null,
        bool skipMissingTutorial = false)
    {
        Host = new HeadlessHost(startScene: "InGame", systemLanguage: systemLanguage, dataFolder: dataFolder);
        Gm = Gamemanager.instance;
        Moonhook.Tests.Shell.ReturningPlayer.TookTodaysReward(Gm);
        if (tutorialDone is bool done) Gm.Tutorial = done;
        Gm.skipMissingTutorial = skipMissingTutorial;
        if (lang != null) Gm.selectLang = lang;
    }

    public HeadlessHost Host { get; }
    public Gamemanager Gm { get; }
    public Scene Scene => Host.Scene;
    public Camera Camera => Scene.mainCamera!;

    public void Step(int frames = 1) => Host.Run(frames);

    /// <summary>Runs until the main screen shows (the logo and the opening pan take about 4.3 s).</summary>
    public GameFixture ToMainScreen()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Step();
        return this;
    }

    /// <summary>Puts the game into the fishing state as the start of a fishing game would.</summary>
    public GameFixture ToFishing(float switchSpeed = 0.5f)
    {
        ToMainScreen();
        Gm.point.switchSpeed = switchSpeed;
        Gm.gameSts = GameStates.Fishing;
        Step();
        return this;
    }

    /// <summary>A touch in the open sky, away from every control.</summary>
    public void TouchSky()
    {
        Host.Tap(new Vector2(540, 1300));
    }

    public void Dispose() => Host.Dispose();
}
