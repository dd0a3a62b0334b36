/*
 * Checks that ArtCache keeps drawn sprites on disk, replaces damaged files and clears out old
 * folders. A second ArtCache on the same root plays the part of a later run, and its Rendered
 * count tells where the image came from: 0 means read from disk, 1 means drawn once. xUnit creates
 * the class anew for each case, so every case has its own root folder, which Dispose removes.
 */
using Moonhook.Assets.Art;

namespace Moonhook.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    private static readonly ArtCatalog Catalog = new();
    private readonly string _root = Path.Combine(Path.GetTempPath(), "moonhook-art-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and a test need not have created the folder.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_second_cache_reads_back_what_the_first_drew()
    {
        var first = new ArtCache(_root, Catalog);
        var drawn = first.Get(SpriteNames.UiPanel);
        Assert.Equal(1, first.Rendered);

        var second = new ArtCache(_root, Catalog);
        var read = second.Get(SpriteNames.UiPanel);
        Assert.Equal(0, second.Rendered);
        // Record equality compares arrays by reference, so the first array is put into the copy
        // here and the pixels are compared by content on the next line.
        Assert.Equal(drawn, read with { Rgba = drawn.Rgba });
        Assert.Equal(drawn.Rgba, read.Rgba);
        Assert.Equal(drawn.SliceBorder, read.SliceBorder);
    }

    public enum Damage { Truncated, Empty, FlippedPixel, WrongMagic, WrongSize, Garbage }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.FlippedPixel)]
    [InlineData(Damage.WrongMagic)]
    [InlineData(Damage.WrongSize)]
    [InlineData(Damage.Garbage)]
    public void A_damaged_file_is_drawn_again_and_rewritten(Damage damage)
    {
        const string name = SpriteNames.StarRed;
        var good = new ArtCache(_root, Catalog).Get(name);
        var path = new ArtCache(_root, Catalog).FileFor(name);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.Truncated: bytes = bytes[..(bytes.Length / 2)]; break;
            case Damage.Empty: bytes = Array.Empty<byte>(); break;
            // The length stays the same and only one byte near the end changes, so the cache has
            // to check the content to notice.
            case Damage.FlippedPixel: bytes[^100] ^= 0x5A; break;
            case Damage.WrongMagic: bytes[0] ^= 0xFF; break;
            case Damage.WrongSize: bytes[4] += 1; break;
            // The fixed seed produces the same garbage on every run.
            case Damage.Garbage: new Random(3).NextBytes(bytes); break;
        }
        File.WriteAllBytes(path, bytes);

        var cache = new ArtCache(_root, Catalog);
        var img = cache.Get(name);
        Assert.Equal(1, cache.Rendered);
        Assert.Equal(good.Rgba, img.Rgba);

        // A third cache proves that the redrawn image was also written back, since it draws
        // nothing.
        var after = new ArtCache(_root, Catalog);
        after.Get(name);
        Assert.Equal(0, after.Rendered);
    }

    [Fact]
    public void Load_all_fills_the_cache_and_clears_older_versions_only()
    {
        // A folder with a 16-digit hexadecimal name and a sprite file inside must go, while
        // keep-me, which has neither, must survive.
        var stale = Path.Combine(_root, "0123456789abcdef");
        Directory.CreateDirectory(stale);
        File.WriteAllBytes(Path.Combine(stale, "moon.rgba"), new byte[] { 1, 2, 3 });
        var foreign = Path.Combine(_root, "keep-me");
        Directory.CreateDirectory(foreign);
        File.WriteAllText(Path.Combine(foreign, "notes.txt"), "not ours");

        var cache = new ArtCache(_root, Catalog);
        var names = new List<string>();
        cache.LoadAll((n, _) => names.Add(n));
        Assert.Equal(Catalog.Names.Count, names.Distinct().Count());
        Assert.False(Directory.Exists(stale));
        Assert.True(File.Exists(Path.Combine(foreign, "notes.txt")));
        Assert.DoesNotContain(Directory.EnumerateFiles(cache.Folder), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        var again = new ArtCache(_root, Catalog);
        again.LoadAll((_, _) => { });
        Assert.Equal(0, again.Rendered);
    }

    [Fact]
    public void Unknown_names_throw_before_touching_the_disk()
    {
        var cache = new ArtCache(_root, Catalog);
        Assert.Throws<KeyNotFoundException>(() => cache.Get("no_such_sprite"));
        // FileFor only works out a path and accepts an unknown name, so it can be used to show
        // that no file appeared.
        Assert.False(File.Exists(cache.FileFor("no_such_sprite")));
    }
}
