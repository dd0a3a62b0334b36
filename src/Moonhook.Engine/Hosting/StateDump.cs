using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Moonhook.Engine;

/// <summary>
/// The state file of automation runs: the public fields of a root object that hold numbers, texts, flags
/// or arrays of them, under their own names, plus the frame, the number of scene objects (and of those
/// active, <c>activeObjects</c>) the names of the shown interactable buttons, the focused control (<c>focus</c>, empty when none) and the
/// control pressed last (<c>pressed</c>). Fields named in
/// <c>fieldOrder</c> come first in that order, the rest in declaration order.
/// </summary>
public static class StateDump
{
    public static JsonObject Build(object? root, Scene? scene, int frame, IReadOnlyList<string>? fieldOrder = null)
    {
        var json = new JsonObject();
        if (root != null)
        {
            foreach (var f in Ordered(root.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance), fieldOrder))
            {
                var node = ToNode(f.GetValue(root));
                if (node != null || IsPlain(f.FieldType)) json[f.Name] = node;
            }
        }
        json["frame"] = frame;
        json["objects"] = scene?.ObjectCount ?? 0;
        int active = 0;
        if (scene != null)
            foreach (var r in scene.RootObjects) active += CountActive(r);
        json["activeObjects"] = active;
        var buttons = new JsonArray();
        if (scene != null)
            foreach (var r in scene.RootObjects) CollectButtons(r, buttons);
        json["focus"] = scene?.focus.currentName ?? "";
        json["pressed"] = scene?.ui.lastPressed?.name ?? "";
        json["buttons"] = buttons;
        return json;
    }

    public static void Write(string path, object? root, Scene? scene, int frame, IReadOnlyList<string>? fieldOrder = null) =>
        AtomicFile.WriteAllText(path, Build(root, scene, frame, fieldOrder).ToJsonString(new JsonSerializerOptions { WriteIndented = true }));

    private static IEnumerable<FieldInfo> Ordered(FieldInfo[] fields, IReadOnlyList<string>? order)
    {
        if (order == null) return fields;
        var rank = new Dictionary<string, int>();
        for (int i = 0; i < order.Count; i++) rank.TryAdd(order[i], i);
        // Stable: unlisted fields keep their declaration order after the listed ones.
        return fields.Select((f, i) => (f, i))
            .OrderBy(p => rank.TryGetValue(p.f.Name, out int r) ? r : order.Count + p.i)
            .Select(p => p.f);
    }

    /// <summary>
    /// Recurses through element types, so int[][] is plain. Enums are not primitive and are left
    /// out.
    /// </summary>
    private static bool IsPlain(Type t) =>
        t.IsPrimitive || t == typeof(string) || (t.IsArray && IsPlain(t.GetElementType()!));

    /// <summary>
    /// NaN and the infinities become text, because JSON has no number for them.
    /// </summary>
    private static JsonNode? ToNode(object? v) => v switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f => float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        double d => float.IsFinite((float)d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Array a when IsPlain(a.GetType()) => ToArray(a),
        _ => null,
    };

    /// <summary>
    /// Enumeration flattens a rectangular array: {{1, 2}, {3, 4}} gives [1, 2, 3, 4].
    /// </summary>
    private static JsonArray ToArray(Array a)
    {
        var arr = new JsonArray();
        foreach (var item in a) arr.Add(ToNode(item));
        return arr;
    }

    private static int CountActive(GameObject go)
    {
        if (!go.activeInHierarchy) return 0;
        int n = 1;
        foreach (var child in go.transform.Children) n += CountActive(child.gameObject);
        return n;
    }

    /// <summary>
    /// A hidden object ends the walk for its whole subtree. Parents are listed before their
    /// children, and equal names are repeated.
    /// </summary>
    private static void CollectButtons(GameObject go, JsonArray into)
    {
        if (!go.activeInHierarchy) return;
        var b = go.GetComponent<Button>();
        if (b != null && b.interactable && b.enabled) into.Add(go.name);
        foreach (var child in go.transform.Children) CollectButtons(child.gameObject, into);
    }
}
