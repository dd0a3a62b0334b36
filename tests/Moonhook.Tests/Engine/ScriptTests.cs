/*
 * Checks the input script language in two stages: ScriptParser turns text into commands and
 * refuses bad lines, then ScriptPlayer applies the commands due on a frame to the scene's raw
 * input. Syntax and ranges fail while parsing, but an object name can only fail when its frame is
 * played, since it is looked up in the live scene. Both kinds of error name the line in the
 * script.
 */
using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

public class ScriptTests
{
    [Fact]
    public void A_script_with_every_command_parses()
    {
        var cmds = ScriptParser.Parse("""
            # a comment line
            at 10 click StartButton   # trailing comment
            at 20 tap 540 960
            at 21 press 10.5 20
            at 22 release 10.5 20

            at 30 key Escape
            at 40 pause
            at 41 resume
            """);
        Assert.Equal(new[] { ScriptAction.Click, ScriptAction.Tap, ScriptAction.Press, ScriptAction.Release, ScriptAction.Key, ScriptAction.Pause, ScriptAction.Resume },
            cmds.Select(c => c.Action));
        Assert.Equal("StartButton", cmds[0].Name);
        Assert.Equal(new Vector2(10.5f, 20), cmds[2].Point);
        Assert.Equal(3, cmds[1].Line);
    }

    /// <summary>
    /// Some cases guard against lenient parsing. NaN parses as a float and slips through simple
    /// range comparisons, and .NET's enum parsing would accept the number 3 as a key; key names are
    /// also case-sensitive, so tab is refused.
    /// </summary>
    [Theory]
    [InlineData("click Start", 1, "expected 'at F")]
    [InlineData("at x click Start", 1, "not a frame number")]
    [InlineData("at -1 click Start", 1, "not a frame number")]
    [InlineData("at 5", 1, "expected 'at F COMMAND")]
    [InlineData("# ok\nat 5 jump", 2, "unknown command 'jump'")]
    [InlineData("at 5 click", 1, "one object name")]
    [InlineData("at 5 tap 10", 1, "takes X and Y")]
    [InlineData("at 5 tap a b", 1, "not coordinates")]
    [InlineData("at 5 tap 2000 10", 1, "outside the 1080 x 1920 canvas")]
    [InlineData("at 5 tap NaN 10", 1, "not coordinates")]
    [InlineData("at 5 key F1", 1, "key takes one of Escape, Tab")]
    [InlineData("at 5 key 3", 1, "key takes one of")]
    [InlineData("at 5 key tab", 1, "key takes one of")]
    [InlineData("at 5 wheel up", 1, "wheel takes one number")]
    [InlineData("at 5 move 10 3000", 1, "outside the 1080 x 1920 canvas")]
    [InlineData("\n\nat 5 pause now", 3, "takes no arguments")]
    public void Bad_lines_are_refused_naming_the_line(string text, int line, string why)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text));
        Assert.Contains($"line {line}:", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void Clicking_an_unknown_or_hidden_name_is_an_error_naming_the_line()
    {
        using var t = new TestScene();
        // The object exists but is inactive, and a click must fail on it just as on a name that
        // was never created.
        t.Scene.CreateObject("Hidden").SetActive(false);
        foreach (var name in new[] { "Nobody", "Hidden" })
        {
            var player = new ScriptPlayer(ScriptParser.Parse($"\nat 0 click {name}"));
            var e = Assert.Throws<ScriptException>(() => player.Apply(0, t.Scene, t.Raw));
            Assert.Contains("line 2", e.Message);
            Assert.Contains(name, e.Message);
        }
    }

    [Fact]
    public void A_click_presses_on_its_frame_and_releases_on_the_next()
    {
        using var t = new TestScene();
        var player = new ScriptPlayer(ScriptParser.Parse("at 3 tap 100 200"));
        var seen = new List<(int, bool, bool)>();
        for (int f = 0; f < 6; f++)
        {
            player.Apply(f, t.Scene, t.Raw);
            seen.Add((f, t.Raw.pointerPressed, t.Raw.pointerReleased));
            // Clearing the edges after each frame, as the scene's own stepping does, shows that
            // the release on frame 4 comes from the player and that neither edge is repeated.
            t.Raw.ClearEdges();
        }
        // One tap on frame 3 spreads over two frames; the filter also proves that frames 0 to 2
        // and 5 have no edge.
        Assert.Equal(new[] { (3, true, false), (4, false, true) }, seen.Where(s => s.Item2 || s.Item3));
        // The pointer stays at the tapped point after the release.
        Assert.Equal(new Vector2(100, 200), t.Raw.pointerPosition);
    }
}
