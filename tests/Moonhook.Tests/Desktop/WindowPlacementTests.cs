using Moonhook.Desktop;
using Moonhook.Engine;

namespace Moonhook.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("moonhook-window").FullName;
    private readonly GameLog log = GameLog.InMemory();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(1366, 768, 367, 652)]   // a laptop: the 960-pixel window would not fit
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(600, 1600, 540, 960)]   // a narrow portrait monitor: the width decides
    public void A_first_window_is_nine_by_sixteen_within_the_monitor_and_centred(int mw, int mh, int w, int h)
    {
        var p = WindowPlacement.Fit(mw, mh);
        Assert.Equal((w, h), (p.Width, p.Height));
        Assert.True(p.Height <= mh && p.Width <= mw);
        Assert.Equal(((mw - w) / 2, (mh - h) / 2), (p.X, p.Y));
    }

    [Theory]
    [InlineData(100, 50, 400, 700, true)]
    [InlineData(100, 50, 400, 2000, false)]  // taller than the monitor now
    [InlineData(1900, 50, 400, 700, false)]  // off to the right, its title bar out of reach
    [InlineData(100, -30, 400, 700, false)]  // title bar above the screen
    [InlineData(100, 50, 100, 150, false)]   // smaller than the window may be
    public void A_stored_place_is_used_only_where_it_still_fits(int x, int y, int w, int h, bool used)
    {
        var stored = new WindowPlacement(x, y, w, h);
        Assert.Equal(used ? stored : WindowPlacement.Fit(1920, 1080), WindowPlacement.Choose(stored, 1920, 1080));
    }

    [Fact]
    public void The_place_is_kept_between_runs()
    {
        new WindowPlacement(120, 40, 450, 800).Save(folder, log);
        Assert.Equal(new WindowPlacement(120, 40, 450, 800), WindowPlacement.Load(folder, log));
    }

    [Theory]
    [InlineData("")]
    [InlineData("12 40 450")]
    [InlineData("a b c d")]
    [InlineData("1 2 3 4 5")]
    public void A_damaged_place_file_says_so_once_and_the_window_opens_at_its_first_place(string text)
    {
        File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), text);
        Assert.Null(WindowPlacement.Load(folder, log));
        Assert.Single(log.Lines, l => l.Contains(WindowPlacement.FileName));
        // No file at all is the first run: nothing to say.
        Assert.Null(WindowPlacement.Load(Path.Combine(folder, "missing"), log));
        Assert.Single(log.Lines, l => l.Contains(WindowPlacement.FileName));
    }
}
