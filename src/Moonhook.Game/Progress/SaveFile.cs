using System.Buffers;
using System.Text.Json;
using System.Text;
using Moonhook.Engine;

namespace Moonhook.Game.Progress;

/// <summary>
/// One save file of the data folder and what this run knows about it: whether its start-of-run backup
/// is made, and the content last written or loaded, so that an unchanged record (saved every frame) is
/// not written again.
/// </summary>
/// <remarks>
/// Load order: the file itself, its members checked one by one against <see cref="SaveDomain"/> (a bad
/// member keeps the scene's value and is logged); if it exists but is not a regular file under
/// <see cref="BoundedFile.SaveLimit"/> or does not decode at all, it is moved aside as
/// <c>name.corrupt-yyyyMMdd-HHmmss</c> and <c>name.bak</c> is tried, and a good backup is put back in its
/// place. A missing or unreadable file, or no usable backup, leaves the caller's values (the scene's).
/// </remarks>
public sealed class SaveFile<T> where T : class, ISaveRecord
{
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private Utf8JsonWriter? writer;
    private byte[] lastJson = [];
    private int lastLength = -1;
    private bool backupDone;

    private readonly SaveRecordDomain<T> domain;

    public SaveFile(SaveRecordDomain<T> domain)
    {
        this.domain = domain;
        FileName = domain.FileName;
    }

    public string FileName { get; }
    public string BackupName => FileName + ".bak";

    /// <summary>Files written by this instance (the save itself; not backups or restores).</summary>
    public int WriteCount { get; private set; }

    public string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>
    /// Reads the file into an instance made by <paramref name="fresh"/> (pre-filled by the caller, once per
    /// attempt). Null when the file is missing, unreadable or undecodable with no usable backup.
    /// </summary>
    public T? Load(string folder, Func<T> fresh, DateTime now, GameLog log)
    {
        string path = PathIn(folder);
        RemoveLeftoverTemps(folder, log);
        if (!File.Exists(path) && !Directory.Exists(path)) return null;

        string? content = TryRead(path, out string? error, log);
        if (content == null && error == null) return null;

        T record = fresh();
        string? json = null;
        if (content != null && Decode(content, record, fresh(), out json, out error, log))
        {
            if (!backupDone) KeepBackup(folder, content, log);
            RememberFile(json!);
            return record;
        }

        string kept = TryKeepAside(path, now, log);
        log.Warning($"save: {FileName} is damaged ({error}); moved aside as {Path.GetFileName(kept)}");
        return LoadBackup(folder, fresh, log);
    }

    /// <summary>
    /// Writes the record unless its content equals what was last written or loaded. A file that loaded
    /// but differs from what this build writes (members missing, lists refitted) is written at the first save.
    /// True when written.
    /// </summary>
    public bool Save(string folder, T record, GameLog log)
    {
        Serialize(record);
        if (lastLength == buffer.WrittenCount && buffer.WrittenSpan.SequenceEqual(lastJson.AsSpan(0, lastLength))) return false;

        try
        {
            AtomicFile.WriteAllBytes(PathIn(folder), ToBase64(buffer.WrittenSpan));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not remembered, so the next frame tries again.
            log.Once("save-write:" + FileName, LogLevel.Error, $"save: cannot write {FileName}: {e.Message}");
            return false;
        }
        RememberBuffer();
        WriteCount++;
        return true;
    }

    private void Serialize(T record)
    {
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer, SaveCodec.WriterOptions);
        else writer.Reset(buffer);
        record.WriteJson(writer);
        writer.Flush();
    }

    private byte[] base64 = [];

    /// <summary>The file's content, Base64 of the JSON's bytes, in a reused buffer (saves come often).</summary>
    private ReadOnlySpan<byte> ToBase64(ReadOnlySpan<byte> json)
    {
        int length = System.Buffers.Text.Base64.GetMaxEncodedToUtf8Length(json.Length);
        if (base64.Length < length) base64 = new byte[length * 2];
        System.Buffers.Text.Base64.EncodeToUtf8(json, base64, out _, out int written);
        return base64.AsSpan(0, written);
    }

    private void RememberBuffer() => Remember(buffer.WrittenSpan);

    private void RememberFile(string json) => Remember(Encoding.UTF8.GetBytes(json));

    private void Remember(ReadOnlySpan<byte> json)
    {
        if (lastJson.Length < json.Length) lastJson = new byte[json.Length * 2];
        json.CopyTo(lastJson);
        lastLength = json.Length;
    }

    private T? LoadBackup(string folder, Func<T> fresh, GameLog log)
    {
        string bak = Path.Combine(folder, BackupName);
        if (!File.Exists(bak))
        {
            log.Warning($"save: no {BackupName}; {FileName} starts from the game's starting values");
            return null;
        }
        string? content = TryRead(bak, out string? error, log);
        T record = fresh();
        string? json = null;
        error ??= "unreadable";
        if (content == null || !Decode(content, record, fresh(), out json, out error, log))
        {
            log.Warning($"save: {BackupName} does not decode either ({error}); {FileName} starts from the game's starting values");
            return null;
        }

        // Put the good copy back, so the next start finds the file even if nothing changes before then.
        try { AtomicFile.WriteAllText(PathIn(folder), content); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"save: cannot restore {FileName} from {BackupName}: {e.Message}");
        }
        backupDone = true;
        RememberFile(json!);
        log.Info($"save: {FileName} loaded from {BackupName}");
        return record;
    }

    private void KeepBackup(string folder, string content, GameLog log)
    {
        backupDone = true;
        try { AtomicFile.WriteAllText(Path.Combine(folder, BackupName), content); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"save: cannot write {BackupName}: {e.Message}");
        }
    }

    private bool Decode(string content, T record, T scene, out string? json, out string? error, GameLog log)
    {
        var problems = new SaveProblems(FileName);
        bool ok = SaveCodec.TryRead(content, domain, record, scene, problems, out json, out error);
        if (ok) problems.WriteTo(log);
        return ok;
    }

    /// <summary>
    /// The file's text; null with a reason when it is not a file the game can hold (a device, a pipe, a
    /// folder, too large), which counts as damaged; null without one when it cannot be read just now.
    /// </summary>
    private string? TryRead(string path, out string? damaged, GameLog log)
    {
        damaged = null;
        try { return BoundedFile.ReadAllText(path, BoundedFile.SaveLimit); }
        catch (UnreadableFileException e)
        {
            damaged = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"save: cannot read {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
    }

    private static string TryKeepAside(string path, DateTime now, GameLog log)
    {
        try { return AtomicFile.KeepAside(path, now); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"save: cannot move {Path.GetFileName(path)} aside: {e.Message}");
            return path;
        }
    }

    // A write cut short (the app killed between creating the temporary file and renaming it) leaves the
    // old file in place and a temporary one beside it; the old file is the one to trust.
    private void RemoveLeftoverTemps(string folder, GameLog log)
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (string temp in Directory.EnumerateFiles(folder, "." + FileName + ".*.tmp"))
            {
                File.Delete(temp);
                log.Info($"save: removed {Path.GetFileName(temp)} left by an interrupted write");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"save: cannot remove a leftover temporary file of {FileName}: {e.Message}");
        }
    }
}
