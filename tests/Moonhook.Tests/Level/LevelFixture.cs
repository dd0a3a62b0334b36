using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Level;

/// <summary>
/// The game scene on the headless host with the tutorial done (so the level check runs every frame,
/// from the logo on) and analytics recorded in memory.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public LevelFixture()
    {
        Host = new HeadlessHost(startScene: "InGame");
        Gm = Gamemanager.instance;
        Moonhook.Tests.Shell.ReturningPlayer.TookTodaysReward(Gm);
        Gm.Tutorial = true;
        Gm.skipMissingTutorial = false;
        Gm.selectLang = "EN";
        Gm.analyticsManager.service = Analytics;
    }

    public HeadlessHost Host { get; }
    public Gamemanager Gm { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public Scene Scene => Host.Scene;

    public void Step(int frames = 1) => Host.Run(frames);

    /// <summary>Sets the player's level, experience and stats in one go.</summary>
    public LevelFixture Player(int level, float exp, float defExp, float gravity = 0f, float sensitivity = 0f, float lose = 0.5f,
        float get = 0f, float red = 0f)
    {
        Gm.level = level;
        Gm.exp = exp;
        Gm.defExp = defExp;
        Gm.myGravity = gravity;
        Gm.mySensitivy = sensitivity;
        Gm.myLose = lose;
        Gm.myGet = get;
        Gm.myRed = red;
        return this;
    }

    /// <summary>Runs until the main screen shows (the logo and the opening pan take about 4.3 s).</summary>
    public LevelFixture ToMainScreen()
    {
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Step();
        return this;
    }

    public string[] LevelUps() =>
        Analytics.Events.Where(e => e.Name == AnalyticsEvents.LevelUp)
            .Select(e => string.Join(",", e.Parameters.Select(p => p.Name + "=" + p.IntegerValue))).ToArray();

    public T Find<T>(string name) where T : Component =>
        Scene.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} named '{name}'");

    public void Dispose() => Host.Dispose();
}
