using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Effects;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Daily;

/// <summary>
/// Starts of the game on one data folder at chosen clock times, each run to the main screen: a player
/// whose tutorial is done, coming back on the days a test names.
/// </summary>
public sealed class DailyFixture : IDisposable
{
    public static readonly DateTime Monday = new(2026, 12, 21, 10, 0, 0);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-daily-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host { get; private set; } = null!;
    public Gamemanager Gm => Gamemanager.instance;
    public HudRecorder Hud { get; } = new();

    /// <summary>Starts (after closing the running start) at <paramref name="clock"/>; <paramref name="before"/> runs before the first frame.</summary>
    public Gamemanager Start(DateTime clock, Action<Gamemanager>? before = null)
    {
        // One more frame first: the main screen saves every frame, so what the test did is kept.
        Host?.Run(1);
        Host?.Dispose();
        Directory.CreateDirectory(folder);
        Host = new HeadlessHost(startScene: "InGame", dataFolder: folder, clock: clock);
        var gm = Gamemanager.instance;
        gm.Tutorial = true;
        if (gm.selectLang == "") gm.selectLang = "EN";
        gm.hudMessages = Hud;
        before?.Invoke(gm);
        Host.RunUntil(() => gm.gameSts == GameStates.MainScreen, 400, "main screen");
        Host.Run(1);
        return gm;
    }

    public void Step(int frames = 1) => Host.Run(frames);

    public void Dispose()
    {
        Host?.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Floating messages by number, as the game asked for them.</summary>
public sealed class HudRecorder : IHudMessages
{
    public List<int> Numbers { get; } = new();
    public string? English(int number) { Numbers.Add(number); return "#" + number; }
    public string? Korean(int number) { Numbers.Add(number); return "#" + number; }
    public string? Japanese(int number) { Numbers.Add(number); return "#" + number; }
}
