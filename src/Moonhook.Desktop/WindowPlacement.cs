using System.Globalization;
using Moonhook.Engine;

namespace Moonhook.Desktop;

/// <summary>
/// Where the window opens: where the player last left it, if that still lies on the monitor; otherwise
/// 9:16 at most of the monitor's height (a 960-pixel window is taller than many laptop screens), centred.
/// The place is kept in "window.txt" in the data folder as "x y width height".
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string FileName = "window.txt";
    /// <summary>Share of the monitor's height a first window takes, leaving room for task bars and title bars.</summary>
    public const float HeightShare = 0.85f;
    public const int MinimumWidth = 180, MinimumHeight = 320;

    /// <summary>A first window for a monitor: 9:16, <see cref="HeightShare"/> of its height (narrower if the monitor is), centred.</summary>
    public static WindowPlacement Fit(int monitorWidth, int monitorHeight)
    {
        int h = Math.Max(MinimumHeight, (int)(monitorHeight * HeightShare));
        int w = (int)MathF.Round(h * Letterbox.PictureAspect);
        int widest = Math.Max(MinimumWidth, (int)(monitorWidth * 0.9f));
        if (w > widest)
        {
            w = widest;
            h = (int)MathF.Round(w / Letterbox.PictureAspect);
        }
        return new WindowPlacement((monitorWidth - w) / 2, (monitorHeight - h) / 2, w, h);
    }

    /// <summary>Whether a stored place is usable on this monitor: big enough, and with its title bar on screen.</summary>
    public bool FitsOn(int monitorWidth, int monitorHeight) =>
        Width >= MinimumWidth && Height >= MinimumHeight && Width <= monitorWidth && Height <= monitorHeight
        && X > -Width + 80 && X < monitorWidth - 80 && Y >= 0 && Y < monitorHeight - 40;

    /// <summary>Reads a stored place; null (with one log line) for a missing or damaged file.</summary>
    public static WindowPlacement? Load(string folder, GameLog log)
    {
        string path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"window: {FileName} cannot be read ({e.Message}); the window opens at its first size");
            return null;
        }
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var n = new int[4];
        if (parts.Length != 4 || !parts.Select((p, i) => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out n[i])).All(ok => ok))
        {
            log.Warning($"window: {FileName} is not 'x y width height'; the window opens at its first size");
            return null;
        }
        return new WindowPlacement(n[0], n[1], n[2], n[3]);
    }

    public void Save(string folder, GameLog log)
    {
        try { File.WriteAllText(Path.Combine(folder, FileName), string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height}\n")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"window: its place could not be kept ({e.Message})");
        }
    }

    /// <summary>The stored place where it fits the monitor, the first place otherwise.</summary>
    public static WindowPlacement Choose(WindowPlacement? stored, int monitorWidth, int monitorHeight) =>
        stored is { } s && s.FitsOn(monitorWidth, monitorHeight) ? s : Fit(monitorWidth, monitorHeight);
}
