using System.Runtime.CompilerServices;
using Moonhook.Engine;

namespace Moonhook.Game.Languages;

/// <summary>
/// One language resource, parsed: numbered lines, each cut at every "|" into fields. Line i holds
/// entry i (message i, constellation i, subtitle i). Immutable once parsed, so it can be shared.
/// </summary>
public sealed class LangTable
{
    public static readonly LangTable Empty = new([]);

    private readonly string[][] lines;

    private LangTable(string[][] lines) => this.lines = lines;

    public int LineCount => lines.Length;

    /// <summary>Number of fields on a line; 0 for a line that does not exist.</summary>
    public int FieldCount(int line) => (uint)line < (uint)lines.Length ? lines[line].Length : 0;

    /// <summary>The field's text, or null when the line or the field does not exist.</summary>
    public string? Field(int line, int field)
    {
        if ((uint)line >= (uint)lines.Length) return null;
        var fields = lines[line];
        return (uint)field < (uint)fields.Length ? fields[field] : null;
    }

    /// <summary>
    /// Writes field <paramref name="field"/> of line i into <paramref name="target"/>[i] for every line that
    /// fits the target. Lines without that field leave their entry as it was.
    /// </summary>
    public void CopyColumn(int field, string?[] target)
    {
        int n = Math.Min(lines.Length, target.Length);
        for (int i = 0; i < n; i++)
        {
            var fields = lines[i];
            if ((uint)field < (uint)fields.Length) target[i] = fields[field];
        }
    }

    /// <summary>
    /// Reads a resource text. Lines end at "\n", "\r" or "\r\n"; a terminator at the very end adds no
    /// line, an empty line inside keeps its number. Fields are not trimmed and there is no escaping.
    /// A leading byte-order mark is dropped. Null or empty text gives no lines.
    /// </summary>
    public static LangTable Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Empty;
        int pos = text[0] == '\uFEFF' ? 1 : 0;
        var result = new List<string[]>();
        var fields = new List<string>();
        while (pos < text.Length)
        {
            int end = text.IndexOfAny(LineBreaks, pos);
            if (end < 0) end = text.Length;
            result.Add(SplitFields(text, pos, end, fields));
            pos = end;
            if (pos < text.Length)
            {
                // "\r\n" is one terminator; a lone "\r" or "\n" is one too.
                pos += text[pos] == '\r' && pos + 1 < text.Length && text[pos + 1] == '\n' ? 2 : 1;
            }
        }
        return new LangTable(result.ToArray());
    }

    private static readonly char[] LineBreaks = ['\r', '\n'];

    private static string[] SplitFields(string text, int start, int end, List<string> fields)
    {
        fields.Clear();
        int fieldStart = start;
        for (int i = start; i <= end; i++)
        {
            if (i == end || text[i] == '|')
            {
                fields.Add(text.Substring(fieldStart, i - fieldStart));
                fieldStart = i + 1;
            }
        }
        return fields.ToArray();
    }
}

/// <summary>
/// The three language resources, parsed once per resource source and kept: they ship with the app and
/// never change while it runs, and some callers read them on every frame of the logo intro.
/// </summary>
public static class LangResources
{
    public const string TotalLang = "TotalLang2";
    public const string StarsNameLang = "StarsNameLang2";
    public const string SubTitleLang = "SubTitleLang2";

    private static readonly ConditionalWeakTable<ITextResources, Dictionary<string, LangTable>> cache = new();

    /// <summary>The parsed resource; a missing one is an empty table. Parsed on the first call only.</summary>
    public static LangTable Load(ITextResources texts, string name)
    {
        var perSource = cache.GetValue(texts, static _ => new Dictionary<string, LangTable>(StringComparer.Ordinal));
        if (!perSource.TryGetValue(name, out var table))
        {
            table = LangTable.Parse(LoadText(texts, name));
            perSource[name] = table;
        }
        return table;
    }

    /// <summary>Puts a re-read resource in place of the kept one (live content in a development run).</summary>
    public static void Replace(ITextResources texts, string name, LangTable table) =>
        cache.GetValue(texts, static _ => new Dictionary<string, LangTable>(StringComparer.Ordinal))[name] = table;

    private static string? LoadText(ITextResources texts, string name)
    {
        // A resource that cannot be read counts as missing: its entries stay unset.
        try { return texts.Load(name); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
