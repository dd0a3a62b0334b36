/*
 * Checks the path of the accessibility choices from stored JSON to settings values, and from the
 * settings page back to stored JSON. The first test writes a preferences file by hand, builds
 * FilePreferences and AccessSettings over it, and compares the values read and the warnings
 * logged. The second drives a whole game through GameFixture with key presses alone, then looks at
 * the scene and at the file on disk. Both stay in the "scene" collection, whose tests do not run
 * in parallel with one another.
 */
using Moonhook.Engine;
using Moonhook.Game.Access;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Access;

/// <summary>The accessibility choices: stored in the preferences file, read back, and a bad value loses only itself.</summary>
[Collection("scene")]
public sealed class AccessSettingsTests
{
    /// <summary>
    /// Each row gives a file, the four values expected from it and the number of warnings. A
    /// missing key takes its default silently, while a bad one takes its default and logs one line:
    /// reducedMotion 0.5 and uiScale 3 give false and 1 with two warnings, and the valid
    /// subtitleSize beside them still reads 1.25.
    /// </summary>
    [Theory]
    [InlineData("{\"colourSafe\": 1, \"reducedMotion\": 1, \"uiScale\": 1.5, \"subtitleSize\": 1.25}", true, true, 1.5f, 1.25f, 0)]
    [InlineData("{\"colourSafe\": 2, \"reducedMotion\": 1, \"uiScale\": 1.5, \"subtitleSize\": 1.25}", false, true, 1.5f, 1.25f, 1)]
    [InlineData("{\"colourSafe\": 1, \"reducedMotion\": 0.5, \"uiScale\": 3, \"subtitleSize\": 1.25}", true, false, 1f, 1.25f, 2)]
    [InlineData("{\"subtitleSize\": -1, \"music\": 0.3}", false, false, 1f, 1f, 1)]
    [InlineData("{}", false, false, 1f, 1f, 0)]
    public void Stored_choices_are_read_and_a_bad_one_is_logged_and_defaults(string file, bool safe, bool reduced, float ui, float subtitles, int warnings)
    {
        // A fresh GUID in the folder name keeps the rows from sharing a preferences file.
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-access-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, ServicesFactory.PreferencesFile), file);
            var log = GameLog.InMemory();
            var prefs = new FilePreferences(Path.Combine(folder, ServicesFactory.PreferencesFile), log, new DateTime(2026, 12, 22));
            var s = new AccessSettings(prefs, log);
            Assert.Equal((safe, reduced, ui, subtitles), (s.colourSafe, s.reducedMotion, s.uiScale, s.subtitleSize));
            // Counts only log lines carrying the preferences prefix, so other messages cannot
            // change the result.
            Assert.Equal(warnings, log.Lines.Count(l => l.Contains("preferences:")));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void The_page_is_reached_and_worked_by_keyboard_and_its_choices_reach_the_preferences_file()
    {
        using var f = new GameFixture().ToMainScreen();
        f.Host.Key("Escape"); // the back key on a bare main screen opens the settings
        Assert.True(f.Gm.SettingPopup.activeSelf);
        TabTo(f, "ClickAccessPopup");
        f.Host.Key("Enter");
        Assert.True(f.Gm.AccessPopup.activeInHierarchy);
        var controls = f.Scene.focus.Controls().Select(c => c.gameObject.name).ToArray();
        // Compares order as well as content: this is the Tab order of the page, and the controls
        // of the settings behind it must not be listed.
        Assert.Equal(["ClickAccessPopupExit", "ClickColourSafe", "ClickReducedMotion", "ClickUiScale", "ClickSubtitleSize"], controls);

        // ClickUiScale appears twice because two presses are needed to reach 1.5. The second time
        // TabTo finds the focus already there and sends no Tab.
        foreach (var name in new[] { "ClickColourSafe", "ClickReducedMotion", "ClickUiScale", "ClickUiScale", "ClickSubtitleSize" })
        {
            TabTo(f, name);
            f.Host.Key("Space");
        }
        f.Step();
        Assert.Equal("_safe", f.Scene.spriteVariant);
        Assert.True(f.Scene.reducedMotion);
        Assert.Equal("150 %", f.Scene.Find("ClickUiScale")!.transform.Find("Text")!.gameObject.GetComponent<Label>()!.text);
        var subtitle = f.Gm.SubTitleObj.GetComponent<Label>()!;
        // The base size is 40, so a choice of 1.25 must give 50.
        Assert.Equal(40f * 1.25f, subtitle.fontSize);

        // Reads the file itself instead of the settings object, which proves the presses were
        // saved. The two switches are stored as the number 1, not as JSON true.
        var stored = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(f.Host.DataFolder, ServicesFactory.PreferencesFile))).RootElement;
        Assert.Equal((1f, 1f, 1.5f, 1.25f), (stored.GetProperty("colourSafe").GetSingle(), stored.GetProperty("reducedMotion").GetSingle(),
            stored.GetProperty("uiScale").GetSingle(), stored.GetProperty("subtitleSize").GetSingle()));

        // The back key closes the settings with the page; they open again on their first page.
        f.Host.Key("Escape");
        Assert.False(f.Gm.SettingPopup.activeSelf);
        f.Host.Key("Escape");
        Assert.True(f.Gm.SettingPopup.activeSelf);
        Assert.False(f.Gm.AccessPopup.activeInHierarchy);
        // activeInHierarchy is also false under a hidden parent; activeSelf shows that the page
        // itself was switched off.
        Assert.False(f.Gm.AccessPopup.activeSelf);
    }

    /// <summary>
    /// Sends at most 40 Tabs, so an unreachable control ends in a failed assertion instead of an
    /// endless loop.
    /// </summary>
    private static void TabTo(GameFixture f, string name)
    {
        for (int i = 0; i < 40 && f.Scene.focus.currentName != name; i++) f.Host.Key("Tab");
        Assert.Equal(name, f.Scene.focus.currentName);
    }
}
