namespace Moonhook.Engine;

/// <summary>Writes a file whole: a temporary file beside it, flushed to disk, then renamed over the old one.</summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        string temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        // Written in one call, so the stream needs no buffer of its own.
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Moves a damaged file (or whatever stands in its place: a folder, a link, a pipe) aside as
    /// <c>name.corrupt-yyyyMMdd-HHmmss</c>, keeping it for inspection. The stamp is in the invariant culture,
    /// so a regional calendar cannot change its year.
    /// </summary>
    public static string KeepAside(string path, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        int n = 1;
        while (File.Exists(target) || Directory.Exists(target)) target = $"{path}.corrupt-{stamp}-{n++}";
        if (Directory.Exists(path) && !File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint)) Directory.Move(path, target);
        else File.Move(path, target);
        return target;
    }
}
