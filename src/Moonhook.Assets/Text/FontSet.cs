using Moonhook.Engine;
using SkiaSharp;

namespace Moonhook.Assets.Text;

/// <summary>
/// Picks a typeface for every character: the chosen font file first, then the system's default face,
/// then the system's per-character fallback for the label's language (so Han characters get the Korean
/// or Japanese form), and last a scan of the usual font folders. Answers are cached per language.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Environment variable that names a font file to use before the system's fonts.</summary>
    public const string FontVariable = "MOONHOOK_FONT";

    private readonly SKTypeface? preferred;
    private readonly SKTypeface primary;
    private readonly Dictionary<(int cp, string lang), SKTypeface?> cache = new();
    private readonly List<SKTypeface> owned = new();
    private List<SKTypeface>? scanned;
    private readonly Func<IEnumerable<string>> fontFolders;

    public FontSet(string? fontFile = null, GameLog? log = null, bool useSystemFallback = true, Func<IEnumerable<string>>? fontFolders = null)
    {
        UseSystemFallback = useSystemFallback;
        this.fontFolders = fontFolders ?? UsualFontFolders;
        fontFile ??= Environment.GetEnvironmentVariable(FontVariable);
        if (!string.IsNullOrWhiteSpace(fontFile))
        {
            preferred = LoadFile(fontFile, 0);
            if (preferred == null) log?.Warning($"text: font file '{fontFile}' cannot be loaded; using the system's fonts");
            else { owned.Add(preferred); PreferredName = preferred.FamilyName; }
        }
        primary = SKFontManager.Default.MatchFamily(null, SKFontStyle.Normal) ?? SKTypeface.Default;
    }

    public bool UseSystemFallback { get; }
    public string? PreferredName { get; }
    public string PrimaryName => primary.FamilyName;

    /// <summary>The face that draws <paramref name="codepoint"/>, or null when no font has it.</summary>
    public SKTypeface? Resolve(int codepoint, string language)
    {
        if (preferred != null && preferred.ContainsGlyph(codepoint)) return preferred;
        var key = (codepoint, language);
        if (cache.TryGetValue(key, out var face)) return face;
        face = Find(codepoint, language);
        cache[key] = face;
        return face;
    }

    private SKTypeface? Find(int codepoint, string language)
    {
        // The default face is Latin-only on most Linux machines; CJK comes from the fallback below.
        bool cjk = IsCjk(codepoint);
        if (!cjk && primary.ContainsGlyph(codepoint)) return primary;
        if (UseSystemFallback)
        {
            var match = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, new[] { language }, codepoint);
            if (match != null && match.ContainsGlyph(codepoint)) { owned.Add(match); return match; }
        }
        if (primary.ContainsGlyph(codepoint)) return primary;
        scanned ??= ScanFolders();
        foreach (var f in scanned)
            if (f.ContainsGlyph(codepoint)) return f;
        return null;
    }

    private static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;

    /// <summary>Loads a font file; for a collection (.ttc) the face at <paramref name="index"/>.</summary>
    public static SKTypeface? LoadFile(string path, int index)
    {
        if (!File.Exists(path)) return null;
        try { return SKTypeface.FromFile(path, index); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return null; }
    }

    /// <summary>All faces of a font file; a collection yields one face per member.</summary>
    public static List<SKTypeface> LoadAllFaces(string path)
    {
        var faces = new List<SKTypeface>();
        bool collection = path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otc", StringComparison.OrdinalIgnoreCase);
        for (int i = 0; i < (collection ? 32 : 1); i++)
        {
            var face = LoadFile(path, i);
            if (face == null) break;
            faces.Add(face);
        }
        return faces;
    }

    private List<SKTypeface> ScanFolders()
    {
        var faces = new List<SKTypeface>();
        foreach (var dir in fontFolders())
        {
            if (!Directory.Exists(dir)) continue;
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(dir, "*.*", SearchOption.AllDirectories); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            foreach (var file in files)
            {
                var ext = Path.GetExtension(file).ToLowerInvariant();
                if (ext is ".ttf" or ".otf" or ".ttc" or ".otc") faces.AddRange(LoadAllFaces(file));
            }
        }
        owned.AddRange(faces);
        return faces;
    }

    public static IEnumerable<string> UsualFontFolders()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts");
        }
        else if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts";
            yield return "/Library/Fonts";
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Fonts");
        }
        else
        {
            yield return "/usr/share/fonts";
            yield return "/usr/local/share/fonts";
            yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "fonts");
        }
    }

    public void Dispose()
    {
        foreach (var f in owned) f.Dispose();
        owned.Clear();
        cache.Clear();
    }
}
