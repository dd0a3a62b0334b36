using System.Reflection;
using System.Text;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Ui;

/// <summary>
/// No dead control: on the main screen, the fishing field and every popup, each shown control is pressed
/// as a player would press it, and it must change the game's state or what the screen shows. Changes that
/// happen anyway while nothing is pressed (timers, animations) do not count; a faded control passes by
/// saying why it cannot act. The open tab and the chosen language are the current choice and are skipped.
/// </summary>
[Collection("scene")]
public class ControlWalkTests
{
    [Fact]
    public void Every_shown_control_on_every_screen_does_something()
    {
        using var g = new GameFixture().ToMainScreen();
        var dead = new List<string>();
        int pressed = 0;

        void PressAll(GameObject screen)
        {
            foreach (var button in Buttons(screen))
            {
                if (!button.gameObject.activeInHierarchy || IsCurrentChoice(button)) continue;
                pressed++;
                if (!Acts(g, button)) dead.Add(ScreenWalk.PathOf(button.transform));
            }
        }

        foreach (var c in g.Scene.Canvases.ToArray()) if (c.gameObject.activeInHierarchy) PressAll(c.gameObject);
        foreach (var popup in ScreenWalk.Popups(g.Scene)) ScreenWalk.Show(g, popup, deep: false, PressAll);
        g.Gm.StartGame();
        g.Step(3);
        foreach (var c in g.Scene.Canvases.ToArray()) if (c.gameObject.activeInHierarchy) PressAll(c.gameObject);

        Assert.True(pressed > 30, $"only {pressed} controls were reached");
        Assert.True(dead.Count == 0, $"{dead.Count} of {pressed} controls do nothing:\n" + string.Join("\n", dead.Distinct()));
    }

    /// <summary>A tab already open, the language or the shop's skill already chosen: pressing it again rightly changes nothing.</summary>
    private static bool IsCurrentChoice(Button b) =>
        b.gameObject.GetComponent<Image>()?.sprite == "ui_tab_on" ||
        b.gameObject.GetComponent<Moonhook.Game.Languages.LangChoiceMark>() is { IsMarked: true } ||
        b.gameObject.GetComponent<Moonhook.Game.Economy.SkillBox>() is { sts: true };

    private static List<Button> Buttons(GameObject root)
    {
        var list = new List<Button>();
        Walk(root.transform);
        return list;

        void Walk(Transform t)
        {
            if (!t.gameObject.activeInHierarchy) return;
            if (t.gameObject.GetComponent<Button>() is { enabled: true } b) list.Add(b);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
    }

    /// <summary>Presses the control and tells whether anything changed beyond what changes by itself; then puts the screens back.</summary>
    private static bool Acts(GameFixture g, Button button)
    {
        var before = Snapshot(g);
        g.Step(4);
        var idle = Snapshot(g);
        var noise = Changed(before, idle);
        var shown = ShownStates(g.Scene);
        int sts = g.Gm.gameSts;
        bool popup = g.Gm.popupSts;

        button.Click();
        g.Step(4);
        var after = Snapshot(g);
        bool acted = Changed(idle, after).Any(k => !noise.Contains(k));
        if (!acted && Environment.GetEnvironmentVariable("WALK_DEBUG") != null)
            Console.WriteLine($"{button.gameObject.name}: interactable {button.interactable}, refusal {button.onRefused != null}, changed [{string.Join(", ", Changed(idle, after).Take(8))}]");

        foreach (var (go, active) in shown) if (!go.destroyed && go.activeSelf != active) go.SetActive(active);
        g.Gm.gameSts = sts;
        g.Gm.popupSts = popup;
        g.Scene.time.timeScale = 1f;
        g.Gm.IsPause = false;
        g.Step(2);
        return acted;
    }

    private static List<(GameObject, bool)> ShownStates(Scene scene)
    {
        var list = new List<(GameObject, bool)>();
        foreach (var r in scene.RootObjects) Walk(r.transform);
        return list;

        void Walk(Transform t)
        {
            list.Add((t.gameObject, t.gameObject.activeSelf));
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
    }

    /// <summary>What a player could notice: every object shown or hidden, every text, picture and switch, the game manager's values.</summary>
    private static Dictionary<string, string> Snapshot(GameFixture g)
    {
        var d = new Dictionary<string, string>();
        foreach (var r in g.Scene.RootObjects) Walk(r.transform, r.name);
        foreach (var f in typeof(Gamemanager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var v = f.GetValue(g.Gm);
            d["gm." + f.Name] = v switch
            {
                null => "null",
                string s => s,
                System.Collections.IEnumerable e and not Component => Join(e),
                Component or GameObject => "",
                _ => v.ToString() ?? "",
            };
        }
        d["app.urls"] = g.Host.Shell.OpenedUrls.Count.ToString();
        d["app.quit"] = g.Host.Shell.QuitRequested.ToString();
        d["app.full"] = g.Host.Shell.FullScreen.ToString();
        d["time.scale"] = g.Scene.time.timeScale.ToString();
        return d;

        void Walk(Transform t, string path)
        {
            var go = t.gameObject;
            d[path] = go.activeSelf ? "1" : "0";
            if (go.GetComponent<Label>() is { } l) d[path + ".text"] = l.text + "@" + MathF.Round(l.color.a, 1);
            if (go.GetComponent<UiRect>() is { } rect) d[path + ".at"] = $"{MathF.Round(rect.Center.X)},{MathF.Round(rect.Center.Y)}";
            if (go.GetComponent<Image>() is { } i) d[path + ".sprite"] = i.sprite ?? "";
            if (go.GetComponent<Button>() is { } b) d[path + ".on"] = b.interactable.ToString();
            if (go.GetComponent<Slider>() is { } s) d[path + ".value"] = s.value.ToString();
            if (go.GetComponent<ScrollStrip>() is { } st) d[path + ".offset"] = st.offset.ToString();
            for (int k = 0; k < t.childCount; k++) Walk(t.GetChild(k), path + "/" + t.GetChild(k).gameObject.name + "#" + k);
        }

        static string Join(System.Collections.IEnumerable e)
        {
            var sb = new StringBuilder();
            foreach (var x in e) sb.Append(x is Component or GameObject ? "" : x?.ToString()).Append(',');
            return sb.ToString();
        }
    }

    private static HashSet<string> Changed(Dictionary<string, string> a, Dictionary<string, string> b)
    {
        var keys = new HashSet<string>();
        foreach (var (k, v) in b)
            if (!a.TryGetValue(k, out var old) || old != v) keys.Add(k);
        foreach (var k in a.Keys) if (!b.ContainsKey(k)) keys.Add(k);
        return keys;
    }
}
