using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Moonhook.Engine;

/// <summary>A file embedded in a recording: a save, its backup or the preferences, as they were at the start.</summary>
public sealed record RecordedFile(string Name, byte[] Content);

/// <summary>
/// Everything needed to play a session again: who made it, the seed, the start clock, the system
/// language, the data folder's files at the start, every input by frame, and how many frames it ran.
/// </summary>
public sealed record Recording(
    string GameVersion, int Seed, DateTime Clock, string Language,
    IReadOnlyList<RecordedFile> Files, IReadOnlyList<ScriptCommand> Input, int Frames);

public sealed class RecordingException(string message) : Exception(message);

/// <summary>
/// The recording file: a readable text that is an input script with a header. Lines:
/// <code>
/// moonhook-recording 1
/// version 0.1.0
/// seed 123
/// clock 2026-12-22T10:00:00
/// language en
/// file playerData.json BASE64
/// at 12 press 540 960        (script lines, by frame)
/// end 2700 sha256 HEX        (frames run; checksum of every line above)
/// </code>
/// A hand-edited recording may drop the checksum (<c>end 2700</c>); a wrong one is damage.
/// </summary>
public static class RecordingFormat
{
    public const string Magic = "moonhook-recording";
    public const int Version = 1;
    public const string ClockFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>The data folder's files a recording carries: the saves, their backups and the preferences.</summary>
    public static bool IsCarried(string fileName) =>
        IsSafeName(fileName) && (fileName.EndsWith(".json", StringComparison.Ordinal) || fileName.EndsWith(".json.bak", StringComparison.Ordinal));

    /// <summary>A plain file name that stays inside the folder it is written to.</summary>
    public static bool IsSafeName(string name) =>
        name.Length is > 0 and <= 100 && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    public static IReadOnlyList<RecordedFile> ReadFolder(string folder)
    {
        var files = new List<RecordedFile>();
        if (!Directory.Exists(folder)) return files;
        foreach (string path in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(path);
            // Only what a save can be: a device or a pipe under a save's name would never finish reading.
            if (IsCarried(name) && BoundedFile.IsSmallRegularFile(path, BoundedFile.SaveLimit))
                files.Add(new RecordedFile(name, BoundedFile.ReadAllBytes(path, BoundedFile.SaveLimit)));
        }
        return files;
    }

    public static Recording Parse(string text)
    {
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = lines[i].TrimEnd('\r');
        if (lines[0].TrimStart('\uFEFF').Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [Magic, var format])
            throw new RecordingException("is not a Moonhook recording (its first line is not 'moonhook-recording 1')");
        if (!int.TryParse(format, NumberStyles.None, CultureInfo.InvariantCulture, out int formatNo))
            throw new RecordingException($"has a damaged first line ('{lines[0]}')");
        if (formatNo > Version)
            throw new RecordingException($"is in recording format {formatNo}, made by a later Moonhook; this one reads format {Version}");

        string? version = null, language = null;
        int? seed = null;
        DateTime? clock = null;
        var files = new List<RecordedFile>();
        var input = new List<ScriptCommand>();
        int? frames = null;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(lines[0] + "\n"));

        for (int i = 1; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            string line = lines[i];
            RecordingException Bad(string why) => new($"line {lineNo}: {why}");
            string trimmed = line.Trim();
            if (frames != null)
            {
                if (trimmed.Length > 0 && trimmed[0] != '#') throw Bad("nothing may follow the end line");
                continue;
            }
            if (trimmed.Length == 0 || trimmed[0] == '#')
            {
                hash.AppendData(Encoding.UTF8.GetBytes(line + "\n"));
                continue;
            }
            var p = trimmed.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (p[0])
            {
                case "at":
                    if (version == null || seed == null || clock == null || language == null)
                        throw Bad("input comes before the header is complete (version, seed, clock, language)");
                    try { input.Add(ScriptParser.ParseOne(line, lineNo)!); }
                    catch (ScriptException e) { throw new RecordingException(e.Message); }
                    break;
                case "version" when p.Length == 2 && input.Count == 0:
                    version = p[1];
                    break;
                case "seed" when p.Length == 2 && input.Count == 0:
                    seed = int.TryParse(p[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s) ? s : throw Bad($"'{p[1]}' is not a seed");
                    break;
                case "clock" when p.Length == 2 && input.Count == 0:
                    clock = DateTime.TryParseExact(p[1], ClockFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t)
                        ? DateTime.SpecifyKind(t, DateTimeKind.Local) : throw Bad($"'{p[1]}' is not a local time like 2026-12-22T10:00:00");
                    break;
                case "language" when p.Length == 2 && input.Count == 0:
                    language = p[1];
                    break;
                case "file" when p.Length == 3 && input.Count == 0:
                    if (!IsCarried(p[1])) throw Bad($"'{p[1]}' is not a save or preferences file name");
                    if (files.Any(f => f.Name == p[1])) throw Bad($"'{p[1]}' is embedded twice");
                    try { files.Add(new RecordedFile(p[1], Convert.FromBase64String(p[2]))); }
                    catch (FormatException) { throw Bad($"the content of {p[1]} is damaged (not Base64)"); }
                    break;
                case "end" when p.Length is 2 or 4:
                    if (!int.TryParse(p[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) throw Bad($"'{p[1]}' is not a frame count");
                    if (version == null || seed == null || clock == null || language == null) throw Bad("the header is incomplete (version, seed, clock, language)");
                    if (input.Count > 0 && input[^1].Frame >= n) throw Bad($"input at frame {input[^1].Frame} comes after the end ({n} frames)");
                    if (p.Length == 4)
                    {
                        if (p[2] != "sha256") throw Bad($"unknown checksum '{p[2]}'");
                        string actual = Convert.ToHexStringLower(hash.GetCurrentHash());
                        if (!string.Equals(actual, p[3], StringComparison.OrdinalIgnoreCase)) throw Bad("the checksum does not match: the file is damaged");
                    }
                    frames = n;
                    continue;
                default:
                    throw Bad(input.Count > 0 && p[0] is "version" or "seed" or "clock" or "language" or "file"
                        ? $"'{p[0]}' belongs in the header, before the input"
                        : $"'{(trimmed.Length > 40 ? trimmed[..40] + "…" : trimmed)}' is not a recording line");
            }
            hash.AppendData(Encoding.UTF8.GetBytes(line + "\n"));
        }
        if (frames == null) throw new RecordingException("is cut short: it has no end line");
        return new Recording(version!, seed!.Value, clock!.Value, language!, files, input, frames.Value);
    }

    public static string FormatClock(DateTime t) => t.ToString(ClockFormat, CultureInfo.InvariantCulture);
}

/// <summary>
/// Writes a recording while the game runs. Each frame's input is turned into script lines and then
/// replaced by what those lines give when played, so the recorded game and its replay see the same input.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    private readonly StreamWriter writer;
    private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly RawInput shadow = new();
    private int frames;
    private int lastSecond = -1;
    private bool ended;

    public RecordingWriter(string path, string gameVersion, int seed, DateTime clock, string language, IReadOnlyList<RecordedFile> files)
    {
        // The option check accepts a file in folders still to be made, as the other output files are.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(path, false, new UTF8Encoding(false)) { NewLine = "\n" };
        Line($"{RecordingFormat.Magic} {RecordingFormat.Version}");
        Line("# A Moonhook session. Play it again with: moonhook --replay THIS-FILE [--headless]");
        Line($"version {gameVersion}");
        Line($"seed {seed.ToString(CultureInfo.InvariantCulture)}");
        Line($"clock {RecordingFormat.FormatClock(clock)}");
        Line($"language {language}");
        foreach (var f in files) Line($"file {f.Name} {Convert.ToBase64String(f.Content)}");
        Line("# input, by frame (60 a second)");
        writer.Flush();
    }

    /// <summary>Frames captured so far: the frame count the replay runs.</summary>
    public int Frames => frames;

    /// <summary>Records the input of <paramref name="frame"/> and makes <paramref name="raw"/> what the replay will see.</summary>
    public void Capture(int frame, RawInput raw)
    {
        if (raw.paused != shadow.paused) Emit(frame, raw.paused ? ScriptAction.Pause : ScriptAction.Resume);
        var point = OnCanvas(raw.pointerPosition);
        if (raw.pointerPressed) Emit(frame, ScriptAction.Press, point);
        if (raw.pointerReleased) Emit(frame, ScriptAction.Release, point);
        if (!raw.pointerPressed && !raw.pointerReleased && point != shadow.pointerPosition) Emit(frame, ScriptAction.Move, point);
        if (raw.wheel != 0) Emit(frame, ScriptAction.Wheel, new Vector2(0, MathF.Round(raw.wheel * 100) / 100));
        if (raw.backKeyReleased) Emit(frame, ScriptAction.Key, name: "Escape");
        for (var key = KeyCode.Tab; key <= KeyCode.Down; key++)
            if ((raw.keysPressed & (1 << (int)key)) != 0)
                Emit(frame, ScriptAction.Key, name: key == KeyCode.Tab && raw.shiftHeld ? KeyNames.ShiftTab : KeyNames.Name(key));

        raw.pointerPosition = shadow.pointerPosition;
        raw.pointerPressed = shadow.pointerPressed;
        raw.pointerReleased = shadow.pointerReleased;
        raw.pointerHeld = shadow.pointerHeld;
        raw.wheel = shadow.wheel;
        raw.backKeyReleased = shadow.backKeyReleased;
        raw.keysPressed = shadow.keysPressed;
        raw.shiftHeld = shadow.shiftHeld;
        raw.paused = shadow.paused;
        shadow.ClearEdges();

        frames = frame + 1;
        // Flushed each second, so a session that is killed keeps its input up to then.
        if (frames % 60 == 0) writer.Flush();
    }

    /// <summary>Writes how the session ended and the end line. Only the first call counts.</summary>
    public void End(string how)
    {
        if (ended) return;
        ended = true;
        Line($"# ended: {how}");
        writer.WriteLine($"end {frames.ToString(CultureInfo.InvariantCulture)} sha256 {Convert.ToHexStringLower(hash.GetCurrentHash())}");
        writer.Flush();
    }

    public void Dispose()
    {
        End("the recorder was closed");
        writer.Dispose();
        hash.Dispose();
    }

    /// <summary>Reference pixels, to a tenth, inside the canvas (a pointer beyond the window's edge stays on it).</summary>
    private static Vector2 OnCanvas(Vector2 p) => new(
        MathF.Round(Math.Clamp(p.X, 0, Scene.ScreenSize.X) * 10) / 10,
        MathF.Round(Math.Clamp(p.Y, 0, Scene.ScreenSize.Y) * 10) / 10);

    private void Emit(int frame, ScriptAction action, Vector2 point = default, string? name = null)
    {
        var c = new ScriptCommand(0, frame, action, name, point);
        ScriptPlayer.ApplyPlain(c, shadow);
        int second = frame / 60;
        if (second != lastSecond)
        {
            lastSecond = second;
            Line($"# {second / 60}:{second % 60:00}");
        }
        var inv = CultureInfo.InvariantCulture;
        Line(action switch
        {
            ScriptAction.Press or ScriptAction.Release or ScriptAction.Move =>
                $"at {frame.ToString(inv)} {Verb(action)} {point.X.ToString(inv)} {point.Y.ToString(inv)}",
            ScriptAction.Wheel => $"at {frame.ToString(inv)} wheel {point.Y.ToString(inv)}",
            ScriptAction.Key => $"at {frame.ToString(inv)} key {name}",
            _ => $"at {frame.ToString(inv)} {Verb(action)}",
        });
    }

    private static string Verb(ScriptAction a) => a switch
    {
        ScriptAction.Press => "press",
        ScriptAction.Release => "release",
        ScriptAction.Move => "move",
        ScriptAction.Pause => "pause",
        ScriptAction.Resume => "resume",
        _ => throw new ArgumentException(a.ToString()),
    };

    private void Line(string line)
    {
        writer.WriteLine(line);
        hash.AppendData(Encoding.UTF8.GetBytes(line + "\n"));
    }
}
