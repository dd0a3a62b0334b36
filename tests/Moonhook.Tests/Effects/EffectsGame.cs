using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Effects;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Effects;

/// <summary>The game scene on the headless host, on its main screen with the tutorial done.</summary>
public sealed class EffectsGame : IDisposable
{
    public EffectsGame(int seed = 1, bool tutorialDone = true, string lang = "EN")
    {
        Host = new HeadlessHost(seed: seed, startScene: "InGame");
        Gm = Gamemanager.instance;
        Moonhook.Tests.Shell.ReturningPlayer.TookTodaysReward(Gm);
        Gm.Tutorial = tutorialDone;
        Gm.skipMissingTutorial = false; // these tests play the tutorial's rules
        Gm.selectLang = lang;
        Host.RunUntil(() => Gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Step();
    }

    public HeadlessHost Host { get; }
    public Gamemanager Gm { get; }
    public Rabbit Rabbit => Gm.rabbit;
    public Scene Scene => Host.Scene;
    public List<string> Played => Host.Audio.Played;

    public void Step(int frames = 1) => Host.Run(frames);

    public void Seconds(float s) => Host.Run((int)MathF.Round(s * 60f));

    /// <summary>A touch in the open sky, away from every control.</summary>
    public void TouchSky() => Host.Tap(new Vector2(540, 1300));

    public bool Locked => Rabbit.animOn || Rabbit.animOn2;

    public void Dispose() => Host.Dispose();
}
