using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Tests.Ui;

/// <summary>
/// Texts never collide: on the main screen and every popup, in every language, no text's box overlaps the close control or
/// another text's box. Texts shrink to fit their boxes when drawn, so disjoint boxes mean disjoint texts.
/// A caption inside its own button or badge is part of that control and is not compared with it.
/// </summary>
[Collection("scene")]
public class LayoutWalkTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("KO")]
    [InlineData("JA")]
    public void No_text_runs_into_the_close_control_or_another_text(string lang)
    {
        using var g = new GameFixture(lang: lang).ToMainScreen();
        var clashes = new List<string>();
        foreach (var c in g.Scene.Canvases.ToArray())
            if (c.gameObject.activeInHierarchy) clashes.AddRange(Clashes(c.gameObject));
        foreach (var popup in ScreenWalk.Popups(g.Scene))
            ScreenWalk.Show(g, popup, deep: false, shown => clashes.AddRange(Clashes(shown)));
        Assert.True(clashes.Count == 0, $"{clashes.Count} overlaps in {lang}:\n" + string.Join("\n", clashes.Distinct()));
    }

    private static IEnumerable<string> Clashes(GameObject popup)
    {
        var labels = ScreenWalk.Labels(popup).Select(l => l.Label).ToList();
        var panel = popup.transform.Find("Panel");
        var closes = new List<Button>();
        if (panel != null)
            for (int i = 0; i < panel.childCount; i++)
                if (panel.GetChild(i).gameObject is { activeSelf: true } c && c.name.EndsWith("Exit", StringComparison.Ordinal) && c.GetComponent<Button>() != null)
                    closes.Add(c.GetComponent<Button>()!);

        foreach (var close in closes)
            foreach (var l in labels)
                if (!Inside(l.transform, close.transform) && Overlap(Box(l.transform), Box(close.transform)))
                    yield return $"{Name(l)} \"{l.text}\" under the close control {close.gameObject.name}";

        for (int i = 0; i < labels.Count; i++)
        for (int j = i + 1; j < labels.Count; j++)
        {
            var a = labels[i].transform;
            var b = labels[j].transform;
            if (Inside(a, b) || Inside(b, a) || a.parent == b.parent && SameControl(a)) continue;
            if (Overlap(Box(a), Box(b)))
                yield return $"{Name(labels[i])} \"{labels[i].text}\" overlaps {Name(labels[j])} \"{labels[j].text}\"";
        }
    }

    /// <summary>A label's parent is a control (button) holding several captions of its own.</summary>
    private static bool SameControl(Transform t) => t.parent?.gameObject.GetComponent<Button>() != null;

    private static bool Inside(Transform t, Transform ancestor)
    {
        for (var p = t.parent; p != null; p = p.parent) if (p == ancestor) return true;
        return false;
    }

    private static string Name(Label l) => ScreenWalk.PathOf(l.transform);

    private static (Vector2 Min, Vector2 Max) Box(Transform t)
    {
        var r = t.gameObject.GetComponent<UiRect>()!;
        var half = r.WorldSize / 2;
        return (r.Center - half, r.Center + half);
    }

    // Touching edges are not an overlap; a pixel of rounding is allowed.
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 1 && b.Min.X < a.Max.X - 1 && a.Min.Y < b.Max.Y - 1 && b.Min.Y < a.Max.Y - 1;
}
