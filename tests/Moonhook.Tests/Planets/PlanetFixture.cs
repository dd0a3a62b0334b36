using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Planets;

namespace Moonhook.Tests.Planets;

/// <summary>The game scene on the headless host with planets handed to the player and the planet choice at hand.</summary>
public sealed class PlanetFixture : IDisposable
{
    public PlanetFixture(bool tutorialDone = true)
    {
        Host = new HeadlessHost(startScene: "InGame");
        Gm = Gamemanager.instance;
        Moonhook.Tests.Shell.ReturningPlayer.TookTodaysReward(Gm);
        Gm.Tutorial = tutorialDone;
        Gm.skipMissingTutorial = false; // these tests play the tutorial's rules
        Gm.selectLang = "EN";
    }

    public HeadlessHost Host { get; }
    public Gamemanager Gm { get; }
    public Scene Scene => Host.Scene;
    public PlanetButtonManager Strip => Gm.planetButtonManager;
    public PlanetInfo Info => Strip.Info;

    public void Step(int frames = 1) => Host.Run(frames);

    public PlanetFixture ToMainScreen()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Step();
        return this;
    }

    /// <summary>Sets how many of each planet the player holds; all others none.</summary>
    public PlanetFixture Own(params (int planet, int count)[] held)
    {
        Array.Clear(Gm.pCnt);
        foreach (var (planet, count) in held) Gm.pCnt[planet] = count;
        return this;
    }

    /// <summary>Presses the main screen's start control and lets the new buttons have their first frame.</summary>
    public PlanetFixture OpenChoice()
    {
        Host.Click("StartButton");
        Step();
        return this;
    }

    public void Close()
    {
        Host.Click("ClickPlanetSelectPopupExit");
        Step();
    }

    public PlanetButton Button(int planet) =>
        Strip.ButtonOf(planet) ?? throw new InvalidOperationException($"no button for planet {planet}");

    public void Dispose() => Host.Dispose();
}
