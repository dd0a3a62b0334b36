using Moonhook.Assets.Art;

namespace Moonhook.Tests.Art;

/// <summary>
/// Pictures that float over the sky have fully clear borders: a border only nearly clear draws as a faint
/// box around the picture on the dark sky.
/// </summary>
public sealed class SpriteEdgeTests : IClassFixture<RenderedArt>
{
    private readonly RenderedArt _art;

    public SpriteEdgeTests(RenderedArt art) => _art = art;

    public static IEnumerable<object[]> FloatingPictures()
    {
        for (int i = 0; i < SpriteNames.ConstellationCount; i++)
        {
            yield return [SpriteNames.Constellation(i)];
            yield return [SpriteNames.ConstellationLines(i)];
        }
        yield return [SpriteNames.Logo];
    }

    [Theory]
    [MemberData(nameof(FloatingPictures))]
    public void The_border_of_a_floating_picture_is_clear(string name)
    {
        var img = _art.Images[name];
        int worst = 0;
        for (int x = 0; x < img.Width; x++) worst = Math.Max(worst, Math.Max(img.AlphaAt(x, 0), img.AlphaAt(x, img.Height - 1)));
        for (int y = 0; y < img.Height; y++) worst = Math.Max(worst, Math.Max(img.AlphaAt(0, y), img.AlphaAt(img.Width - 1, y)));
        Assert.True(worst <= 3, $"{name}: its border reaches alpha {worst}");
    }
}
