using Moonhook.Engine;

namespace Moonhook.Tests.Ui;

/// <summary>
/// Walks the game's screens the way a reviewer would: the main screen, the fishing field and every popup,
/// each shown with everything built inside it (its tabs, pages and badges), so the checks see every text
/// and control a player can reach.
/// </summary>
public static class ScreenWalk
{
    /// <summary>Every popup in the scene: an element with a "Panel" child, the popup convention of the menus.</summary>
    public static List<GameObject> Popups(Scene scene)
    {
        var found = new List<GameObject>();
        foreach (var c in scene.Canvases) Collect(c.transform, found);
        return found;

        static void Collect(Transform t, List<GameObject> into)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i);
                if (child.Find("Panel") != null && child.gameObject.GetComponent<UiRect>() != null) into.Add(child.gameObject);
                Collect(child, into);
            }
        }
    }

    /// <summary>
    /// Shows <paramref name="root"/>, its parents and (with <paramref name="deep"/>) everything under it, lets
    /// the labels take their texts, hands the shown root to <paramref name="look"/>, then puts every object
    /// back as it was.
    /// </summary>
    public static void Show(GameFixture g, GameObject root, bool deep, Action<GameObject> look)
    {
        var was = new List<(GameObject go, bool active)>();
        for (var t = root.transform; t != null; t = t.parent) was.Add((t.gameObject, t.gameObject.activeSelf));
        if (deep) Descendants(root.transform, was);
        foreach (var (go, _) in was) go.SetActive(true);
        g.Step(2);
        if (!root.activeInHierarchy)
            foreach (var (go, _) in was) go.SetActive(true);
        look(root);
        for (int i = was.Count - 1; i >= 0; i--) was[i].go.SetActive(was[i].active);
        g.Step();

        static void Descendants(Transform t, List<(GameObject, bool)> into)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var c = t.GetChild(i);
                into.Add((c.gameObject, c.gameObject.activeSelf));
                Descendants(c, into);
            }
        }
    }

    /// <summary>The shown labels with text under an element, each with its path from the element.</summary>
    public static List<(string Path, Label Label)> Labels(GameObject root)
    {
        var list = new List<(string, Label)>();
        Walk(root.transform, root.name);
        return list;

        void Walk(Transform t, string path)
        {
            if (!t.gameObject.activeInHierarchy) return;
            var l = t.gameObject.GetComponent<Label>();
            if (l != null && l.enabled && l.text.Length > 0 && l.color.a > 0f) list.Add((path, l));
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), path + "/" + t.GetChild(i).gameObject.name);
        }
    }

    public static string PathOf(Transform t)
    {
        var parts = new List<string>();
        for (var p = t; p != null; p = p.parent) parts.Add(p.gameObject.name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
