using System.Runtime.InteropServices;
using System.Text;

namespace Moonhook.Engine;

/// <summary>A file that is not a regular file of at most the allowed size; its message says which ("a device, not a regular file").</summary>
public sealed class UnreadableFileException(string message) : IOException(message);

/// <summary>
/// Reads files the user may have replaced: only a regular file (a link is followed) of at most a given
/// size is read. A folder, a device such as /dev/zero, a named pipe or a socket is refused before it is
/// opened, so a read can neither block for ever nor fill the memory; a file that grows while being read
/// stops one byte past the limit.
/// </summary>
public static class BoundedFile
{
    public const int SaveLimit = 1 << 20;
    public const int PreferencesLimit = 64 << 10;
    public const int ScriptLimit = 16 << 20;
    public const int ContentLimit = 16 << 20;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>The whole file as UTF-8 text (a byte-order mark dropped).</summary>
    /// <exception cref="UnreadableFileException">not a regular file, or larger than <paramref name="limit"/> bytes</exception>
    /// <exception cref="IOException">as for any read</exception>
    public static string ReadAllText(string path, int limit)
    {
        byte[] bytes = ReadAllBytes(path, limit);
        return Utf8.GetString(bytes.AsSpan(bytes.AsSpan().StartsWith(Utf8Bom) ? 3 : 0));
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static byte[] ReadAllBytes(string path, int limit)
    {
        CheckKind(path, limit);
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var buffer = new MemoryStream();
        var chunk = new byte[Math.Min(81920, limit + 1)];
        int n;
        while ((n = fs.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > limit) throw new UnreadableFileException($"larger than {Size(limit)}");
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Whether the path is a regular file of at most <paramref name="limit"/> bytes: what may be copied or
    /// carried along. A device, a pipe or a huge file in the data folder is left for the load to set aside.
    /// </summary>
    public static bool IsSmallRegularFile(string path, long limit)
    {
        try
        {
            CheckKind(path, limit);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Refuses a path that is not a regular file of at most <paramref name="limit"/> bytes, without opening it.</summary>
    public static void CheckKind(string path, long limit)
    {
        if (Directory.Exists(path)) throw new UnreadableFileException("a folder, not a file");
        if (!File.Exists(path)) throw new FileNotFoundException("no such file", path);
        if (Kind(path) is string other) throw new UnreadableFileException(other + ", not a regular file");
        long length = new FileInfo(path).Length;
        if (length > limit) throw new UnreadableFileException($"{Size(length)}, larger than {Size(limit)}");
    }

    private static string Size(long bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB"
        : bytes >= 1 << 10 && bytes % (1 << 10) == 0 ? $"{bytes >> 10} KB"
        : $"{bytes} bytes";

    // --- the file's kind ---------------------------------------------------------------------------
    // .NET reports a device or a pipe as an ordinary file, and opening a pipe blocks until someone writes
    // to it; so on Linux the kind is asked of the system (statx follows links, as open would).

    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const ushort TypeMask = 0xF000, Regular = 0x8000, Directory_ = 0x4000, Fifo = 0x1000, CharDevice = 0x2000,
        BlockDevice = 0x6000, Socket = 0xC000;

    [DllImport("libc", SetLastError = true, EntryPoint = "statx")]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    private static bool statxMissing = !OperatingSystem.IsLinux();

    /// <summary>Null for a regular file (or when the system cannot say); else what the path is.</summary>
    private static string? Kind(string path)
    {
        if (statxMissing) return null;
        var buffer = new byte[256];
        try
        {
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return null; // the open that follows reports it
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            statxMissing = true;
            return null;
        }
        ushort mode = BitConverter.ToUInt16(buffer, ModeOffset);
        return (mode & TypeMask) switch
        {
            Regular => null,
            Directory_ => "a folder",
            Fifo => "a named pipe",
            CharDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => "not a file",
        };
    }
}
