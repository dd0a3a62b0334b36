namespace Moonhook.Engine;

/// <summary>Writes a file whole: a temporary file beside it, flushed to disk, then renamed over the old one.</summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        string temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Moves a damaged file aside as <c>name.corrupt-yyyyMMdd-HHmmss</c>, keeping it for inspection.</summary>
    public static string KeepAside(string path, DateTime now)
    {
        string target = $"{path}.corrupt-{now:yyyyMMdd-HHmmss}";
        int n = 1;
        while (File.Exists(target)) target = $"{path}.corrupt-{now:yyyyMMdd-HHmmss}-{n++}";
        File.Move(path, target);
        return target;
    }
}
