using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Moonhook.Game.Progress;

/// <summary>
/// What reading a save found wrong, one line per member or list entry ("myGet Infinity is not a finite
/// number; keeping 0"). Only the first <see cref="MaxLines"/> lines are kept: a file of thousands of bad
/// entries must not flood the log.
/// </summary>
public sealed class SaveProblems(string file)
{
    public const int MaxLines = 20;

    private readonly List<string> lines = [];

    public string File { get; } = file;
    public IReadOnlyList<string> Lines => lines;
    /// <summary>Every problem found, including those past <see cref="MaxLines"/>.</summary>
    public int Count { get; private set; }

    public void Add(string line)
    {
        Count++;
        if (lines.Count < MaxLines) lines.Add(line);
    }

    public void WriteTo(Moonhook.Engine.GameLog log)
    {
        // Once per run: loading the same file again says nothing new.
        foreach (string line in lines) log.Once($"save-problem:{File}:{line}", Moonhook.Engine.LogLevel.Warning, $"save: {File}: {line}");
        if (Count > lines.Count) log.Warning($"save: {File}: {Count - lines.Count} more problems not listed");
    }
}

/// <summary>
/// One member of a save record: its JSON name, how a JSON value converts into it and the domain its value
/// must lie in. A value that does not convert or lies outside the domain keeps the scene's value; a list is
/// repaired entry by entry and takes the scene's length.
/// </summary>
public abstract class SaveMember<T> where T : class
{
    protected SaveMember(FieldInfo field) => Field = field;

    public FieldInfo Field { get; }
    public string Name => Field.Name;

    /// <summary>Converts <paramref name="value"/> into <paramref name="into"/>; what does not convert keeps <paramref name="scene"/>'s value.</summary>
    public abstract void Read(JsonElement value, T into, T scene, SaveProblems problems);

    /// <summary>Puts <paramref name="scene"/>'s value where <paramref name="record"/>'s lies outside the domain.</summary>
    public abstract void Check(T record, T scene, SaveProblems problems);

    internal static string Raw(JsonElement value)
    {
        string text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
        return text.Length <= 24 ? text : text[..24] + "…";
    }

    internal static string Show(object? v) => v switch
    {
        null => "null",
        float f => f.ToString(CultureInfo.InvariantCulture),
        string s => "\"" + (s.Length <= 24 ? s : s[..24] + "…") + "\"",
        bool b => b ? "true" : "false",
        Array a => $"a list of {a.Length}",
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => v.ToString() ?? "",
    };
}

/// <summary>A scalar member: int, float, bool or text.</summary>
internal sealed class ScalarMember<T, V>(FieldInfo field, string kind, SaveMembers<T>.TryConvert<V> convert, Func<T, V, string?> outside)
    : SaveMember<T>(field) where T : class
{
    public override void Read(JsonElement value, T into, T scene, SaveProblems problems)
    {
        if (convert(value, out V v)) Field.SetValue(into, v);
        else Keep(into, scene, problems, $"{Name} {Raw(value)} is not {kind}");
    }

    public override void Check(T record, T scene, SaveProblems problems)
    {
        var v = (V)Field.GetValue(record)!;
        if (outside(record, v) is string why) Keep(record, scene, problems, $"{Name} {Show(v)} {why}");
    }

    private void Keep(T record, T scene, SaveProblems problems, string what)
    {
        object? kept = Field.GetValue(scene);
        Field.SetValue(record, kept);
        problems.Add($"{what}; keeping {Show(kept)}");
    }
}

/// <summary>A list member: each entry converted and checked on its own; the list takes the scene's length.</summary>
internal sealed class ListMember<T, V>(FieldInfo field, string kind, SaveMembers<T>.TryConvert<V> convert, Func<T, V, string?> outside,
    bool padWithZeros = false)
    : SaveMember<T>(field) where T : class
{
    public override void Read(JsonElement value, T into, T scene, SaveProblems problems)
    {
        var sceneList = (V[])Field.GetValue(scene)!;
        if (value.ValueKind != JsonValueKind.Array)
        {
            Field.SetValue(into, sceneList);
            problems.Add($"{Name} {Raw(value)} is not a list; keeping the starting list");
            return;
        }

        int count = value.GetArrayLength();
        // The scene's list decides the length: the game indexes these lists by fixed counts and by the
        // scene's tables. Only a list the scene leaves empty takes the file's length.
        int length = sceneList.Length == 0 ? count : sceneList.Length;
        var list = new V[length];
        // A count list (planets, skill charges) held short by a damaged file must not be topped up with starting stock.
        if (sceneList.Length > 0 && !padWithZeros) Array.Copy(sceneList, list, length);
        int i = 0;
        foreach (var entry in value.EnumerateArray())
        {
            if (i >= length) break;
            if (convert(entry, out V v)) list[i] = v;
            else problems.Add($"{Name}[{i}] {Raw(entry)} is not {kind}; keeping {Show(list[i])}");
            i++;
        }
        if (count != length)
            problems.Add($"{Name} has {count} entries, the game uses {length}; " +
                (count < length ? padWithZeros ? "the missing ones are 0" : "the missing ones keep their starting values" : "the extra ones are dropped"));
        Field.SetValue(into, list);
    }

    public override void Check(T record, T scene, SaveProblems problems)
    {
        var list = (V[]?)Field.GetValue(record);
        var sceneList = (V[])Field.GetValue(scene)!;
        if (list == null) { Field.SetValue(record, sceneList); problems.Add($"{Name} is null; keeping the starting list"); return; }

        V[]? repaired = null;
        for (int i = 0; i < list.Length; i++)
        {
            if (outside(record, list[i]) is not string why) continue;
            // Repaired in a copy: the list may be shared with the scene's working fields.
            repaired ??= (V[])list.Clone();
            // A count list keeps 0 for a bad entry too: a damaged file must not hand out starting stock.
            V kept = i < sceneList.Length && !padWithZeros ? sceneList[i] : default!;
            problems.Add($"{Name}[{i}] {Show(list[i])} {why}; {(padWithZeros ? "taking" : "keeping")} {Show(kept)}");
            repaired[i] = kept;
        }
        if (repaired != null) Field.SetValue(record, repaired);
    }
}

/// <summary>Builds the members of one record's table, each from a field selector and its domain.</summary>
public sealed class SaveMembers<T> where T : class
{
    public delegate bool TryConvert<V>(JsonElement value, out V result);

    public SaveMember<T> Int(Expression<Func<T, int>> field, int min, int max) => Int(field, min, _ => max);

    /// <summary>An integer whose upper end follows another member of the record (a table's length).</summary>
    public SaveMember<T> Int(Expression<Func<T, int>> field, int min, Func<T, int> max) =>
        new ScalarMember<T, int>(Of(field), "a whole number", ReadInt, (r, v) => Range(v, min, max(r)));

    public SaveMember<T> Float(Expression<Func<T, float>> field, float min, float max) =>
        new ScalarMember<T, float>(Of(field), "a number", ReadFloat, (_, v) => FloatRange(v, min, max));

    public SaveMember<T> Flag(Expression<Func<T, bool>> field) =>
        new ScalarMember<T, bool>(Of(field), "true or false", ReadBool, (_, _) => null);

    /// <summary>A text of at most <paramref name="maxLength"/> characters; one of <paramref name="allowed"/> when given.</summary>
    public SaveMember<T> Text(Expression<Func<T, string>> field, int maxLength, params string[] allowed) =>
        new ScalarMember<T, string>(Of(field), "a text", ReadText, (_, v) =>
            v == null ? "is null"
            : v.Length > maxLength ? $"is {v.Length} characters long, more than {maxLength}"
            : allowed.Length > 0 && Array.IndexOf(allowed, v) < 0 ? "is not one of " + string.Join(", ", allowed.Select(a => "\"" + a + "\""))
            : null);

    /// <param name="padWithZeros">entries missing from a short list are 0 rather than the starting values</param>
    public SaveMember<T> Ints(Expression<Func<T, int[]>> field, int min, int max, bool padWithZeros = false) =>
        new ListMember<T, int>(Of(field), "a whole number", ReadInt, (_, v) => Range(v, min, max), padWithZeros);

    public SaveMember<T> Floats(Expression<Func<T, float[]>> field, float min, float max) =>
        new ListMember<T, float>(Of(field), "a number", ReadFloat, (_, v) => FloatRange(v, min, max));

    public SaveMember<T> Flags(Expression<Func<T, bool[]>> field) =>
        new ListMember<T, bool>(Of(field), "true or false", ReadBool, (_, _) => null);

    private static string? Range(long v, long min, long max) => v < min || v > max ? $"is outside {min}…{max}" : null;

    private static string? FloatRange(float v, float min, float max) =>
        !float.IsFinite(v) ? "is not a finite number"
        : v < min || v > max ? $"is outside {((double)min).ToString("0.###", CultureInfo.InvariantCulture)}…{((double)max).ToString("0.###", CultureInfo.InvariantCulture)}"
        : null;

    private static bool ReadInt(JsonElement e, out int v)
    {
        v = 0;
        return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v);
    }

    // Named literals ("NaN", "Infinity") are read, as the writers produce them; the domain check then refuses them.
    private static bool ReadFloat(JsonElement e, out float v)
    {
        v = 0;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (!e.TryGetDouble(out double d)) return false;
            v = (float)d;
            // A number beyond float's range (1e39) would become infinity: it does not convert.
            return float.IsFinite(v);
        }
        if (e.ValueKind != JsonValueKind.String) return false;
        switch (e.GetString())
        {
            case "NaN": v = float.NaN; return true;
            case "Infinity": v = float.PositiveInfinity; return true;
            case "-Infinity": v = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    private static bool ReadBool(JsonElement e, out bool v)
    {
        v = e.ValueKind == JsonValueKind.True;
        return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    private static bool ReadText(JsonElement e, out string v)
    {
        v = e.ValueKind == JsonValueKind.String ? e.GetString()! : null!;
        return e.ValueKind == JsonValueKind.String;
    }

    private static FieldInfo Of<V>(Expression<Func<T, V>> field) =>
        field.Body is MemberExpression { Member: FieldInfo f } ? f : throw new ArgumentException("a save member is a field of its record: " + field);
}

/// <summary>The table of one record: every member with its domain, in the record's order.</summary>
public sealed class SaveRecordDomain<T> where T : class
{
    public SaveRecordDomain(string fileName, Func<SaveMembers<T>, SaveMember<T>[]> members)
    {
        FileName = fileName;
        Members = members(new SaveMembers<T>());
    }

    public string FileName { get; }
    public IReadOnlyList<SaveMember<T>> Members { get; }

    /// <summary>
    /// Reads every member a JSON object holds into <paramref name="into"/> (members it lacks keep their
    /// values), then checks the result. <paramref name="scene"/> gives the value kept for anything that does
    /// not convert or lies outside its domain; it is not changed.
    /// </summary>
    public void Read(JsonElement obj, T into, T scene, SaveProblems problems)
    {
        foreach (var m in Members)
        {
            if (obj.TryGetProperty(m.Name, out JsonElement value)) m.Read(value, into, scene, problems);
        }
        Check(into, scene, problems);
    }

    /// <summary>Checks every member of <paramref name="record"/>; one outside its domain takes <paramref name="scene"/>'s value.</summary>
    public void Check(T record, T scene, SaveProblems problems)
    {
        foreach (var m in Members) m.Check(record, scene, problems);
    }
}
