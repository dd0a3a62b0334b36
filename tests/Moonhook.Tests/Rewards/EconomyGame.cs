using Moonhook.Game.Analytics;
using Moonhook.Game.Shell;
using Moonhook.Tests.Shell;

namespace Moonhook.Tests.Rewards;

/// <summary>The whole game on the main screen, with its analytics events and effect sounds recorded.</summary>
public sealed class EconomyGame : IDisposable
{
    public EconomyGame(string lang = "EN")
    {
        Game = new GameFixture(lang: lang).ToMainScreen();
        // A first start offers the day's check-in; these tests start from a bare main screen.
        if (Gm.DailyPopup.activeSelf) Gm.ClickDailyPopupExit();
        Gm.DayPopOpen = true;
        Gm.analyticsManager.service = Analytics;
        Game.Host.Audio.Played.Clear();
    }

    public GameFixture Game { get; }
    public Gamemanager Gm => Game.Gm;
    public RecordingAnalytics Analytics { get; } = new();

    public IEnumerable<string> Events => Analytics.Events.Select(e => e.Name);
    public int CountPlayed(string clip) => Game.Host.Audio.Played.Count(c => c == clip);
    public List<string> Played => Game.Host.Audio.Played;

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
