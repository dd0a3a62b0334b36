using System.Text.RegularExpressions;
using Moonhook.Engine;

namespace Moonhook.Tests.Ui;

/// <summary>
/// Every text a Korean or Japanese player can see comes from the language resources: a walk over every
/// screen fails on any English word left on it. Numbers, single letters (grades, "x" before a count) and
/// proper names (planets, the game's own name, English offered in its own name) are allowed.
/// </summary>
[Collection("scene")]
public partial class TranslationWalkTests
{
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    [Theory]
    [InlineData("KO")]
    [InlineData("JA")]
    public void No_English_is_left_on_any_screen(string lang)
    {
        using var g = new GameFixture(lang: lang).ToMainScreen();
        // A language is offered in its own name, so its speakers find it whatever is showing.
        var names = new HashSet<string>(StringComparer.Ordinal) { "Moonhook", "English" };
        foreach (var p in g.Gm.pName)
            foreach (Match m in LatinWord().Matches(p ?? "")) names.Add(m.Value);

        var stray = new List<string>();
        void Check(GameObject root)
        {
            foreach (var (path, label) in ScreenWalk.Labels(root))
                foreach (Match m in LatinWord().Matches(label.text))
                    if (!names.Contains(m.Value)) { stray.Add($"{path}: \"{label.text}\""); break; }
        }

        foreach (var c in g.Scene.Canvases) Check(c.gameObject);
        g.Gm.StartGame();
        g.Step(3);
        foreach (var c in g.Scene.Canvases) Check(c.gameObject);
        g.Gm.EndInGame();
        g.Step(3);
        foreach (var c in g.Scene.Canvases) Check(c.gameObject);
        foreach (var popup in ScreenWalk.Popups(g.Scene)) ScreenWalk.Show(g, popup, deep: true, Check);

        // A new player's first screens: the tutorial's pages over the main screen and the planet choice.
        using (var fresh = new GameFixture(tutorialDone: false, lang: lang).ToMainScreen())
        {
            foreach (var c in fresh.Scene.Canvases) Check(c.gameObject);
            Assert.NotEmpty(fresh.Gm.TutorialPop);
            foreach (var page in fresh.Gm.TutorialPop)
                ScreenWalk.Show(fresh, page, deep: true, shown =>
                {
                    Assert.NotEmpty(ScreenWalk.Labels(shown));
                    Check(shown);
                });
            fresh.Gm.ClickPlanetSelectPopup();
            fresh.Step(3);
            foreach (var c in fresh.Scene.Canvases) Check(c.gameObject);
        }

        Assert.True(stray.Count == 0, $"{stray.Count} English texts on {lang} screens:\n" + string.Join("\n", stray.Distinct()));
    }
}
