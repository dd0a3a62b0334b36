using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Moonhook.Assets.Art;

/// <summary>
/// Keeps rendered sprites on disk so a second start skips the drawing. Files live in a folder named
/// after a hash of the art code (the assembly's build identity, <see cref="ArtCatalog.ArtVersion"/> and
/// every sprite's name and size), so changed art never meets stale pixels. Each file carries a checksum
/// of its pixels; a damaged or foreign file is drawn again and rewritten, never trusted. Writes go to a
/// temporary file first and are renamed into place.
/// </summary>
public sealed class ArtCache
{
    private const uint Magic = 0x5053484D; // "MHSP"
    private const int HeaderBytes = 4 * 6 + 32;

    private readonly ArtCatalog _catalog;

    public ArtCache(string rootFolder, ArtCatalog catalog)
    {
        _catalog = catalog;
        Key = ComputeKey(catalog);
        Folder = Path.Combine(rootFolder, Key);
    }

    /// <summary>Hex hash of the art code and the catalogue.</summary>
    public string Key { get; }

    /// <summary>Where this version's files live.</summary>
    public string Folder { get; }

    /// <summary>Sprites drawn afresh (missing or damaged on disk) since this cache was made.</summary>
    public int Rendered => _rendered;
    private int _rendered;

    public string FileFor(string name) => Path.Combine(Folder, name + ".rgba");

    /// <summary>The sprite from disk if intact, else drawn and stored.</summary>
    public SpriteImage Get(string name)
    {
        if (!_catalog.Contains(name)) throw new KeyNotFoundException($"no sprite named '{name}' in the art catalogue");
        var path = FileFor(name);
        if (TryRead(path, out var img)) return img;
        img = _catalog.Render(name);
        Interlocked.Increment(ref _rendered);
        TryWrite(path, img);
        return img;
    }

    /// <summary>Every sprite, from disk where possible; loads and draws in parallel, calls the sink on the calling thread.</summary>
    public void LoadAll(Action<string, SpriteImage> sink)
    {
        Directory.CreateDirectory(Folder);
        ArtCatalog.RenderMany(_catalog.Names, Get, sink);
        PruneOtherVersions();
    }

    private static string ComputeKey(ArtCatalog catalog)
    {
        var sb = new StringBuilder();
        sb.Append(ArtCatalog.ArtVersion).Append('|').Append(typeof(ArtCatalog).Assembly.ManifestModule.ModuleVersionId);
        foreach (var n in catalog.Names)
        {
            var (w, h, s) = catalog.Describe(n);
            sb.Append('|').Append(n).Append(':').Append(w).Append('x').Append(h).Append('/').Append(s);
        }
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(sb.ToString()));
        return Convert.ToHexString(hash, 0, 8).ToLowerInvariant();
    }

    private bool TryRead(string path, out SpriteImage img)
    {
        img = default;
        byte[] data;
        try
        {
            if (!File.Exists(path)) return false;
            data = File.ReadAllBytes(path);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        if (data.Length < HeaderBytes) return false;
        var span = data.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic) return false;
        int w = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
        int h = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        int slice = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        int len = BinaryPrimitives.ReadInt32LittleEndian(span[16..]);
        if (w <= 0 || h <= 0 || len != (long)w * h * 4 || data.Length != HeaderBytes + len) return false;
        var pixels = span.Slice(HeaderBytes, len);
        Span<byte> sum = stackalloc byte[32];
        SHA256.HashData(pixels, sum);
        if (!sum.SequenceEqual(span.Slice(24, 32))) return false;
        img = new SpriteImage(w, h, pixels.ToArray(), slice);
        return true;
    }

    private static void TryWrite(string path, SpriteImage img)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), img.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), img.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), img.SliceBorder);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), img.Rgba.Length);
        SHA256.HashData(img.Rgba, header.AsSpan(24, 32));
        var tmp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var f = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(header);
                f.Write(img.Rgba);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (IOException) { TryDelete(tmp); }
        catch (UnauthorizedAccessException) { TryDelete(tmp); }
    }

    /// <summary>Removes folders of older art versions; only folders that look like our keys are touched.</summary>
    private void PruneOtherVersions()
    {
        var root = Path.GetDirectoryName(Folder);
        if (root == null) return;
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(root))
            {
                var name = Path.GetFileName(dir);
                if (name == Key || name.Length != Key.Length || !name.All(Uri.IsHexDigit)) continue;
                if (!Directory.EnumerateFiles(dir).All(f => f.EndsWith(".rgba", StringComparison.Ordinal) || f.EndsWith(".tmp", StringComparison.Ordinal))) continue;
                Directory.Delete(dir, recursive: true);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

}
