/*
 * Writes small single-colour pictures to a temporary folder, has them joined into one sheet, and
 * reads the sheet back to check its size and the order of its pictures. A second test feeds in a
 * broken file and expects an error and no sheet. The folder belongs to one test instance and goes
 * with it on disposal.
 */
using Moonhook.Assets.Art;
using SkiaSharp;

namespace Moonhook.Tests.Art;

public sealed class ScreenSheetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("moonhook-sheet").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Picture(string name, int w, int h, SKColor colour)
    {
        using var bmp = new SKBitmap(w, h);
        bmp.Erase(colour);
        string path = Path.Combine(folder, name + ".png");
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        // The braces close the file before the path is returned, so the sheet writer can open it.
        using (var f = File.Create(path)) data.SaveTo(f);
        return path;
    }

    [Fact]
    public void Screens_sit_side_by_side_at_one_width_in_their_order()
    {
        // The middle picture is twice as large but has the same 9:16 shape, so equal thumbnails
        // prove scaling and not mere copying.
        var shots = new[] { Picture("a", 90, 160, SKColors.Red), Picture("b", 180, 320, SKColors.Lime), Picture("c", 90, 160, SKColors.Blue) };
        string sheet = Path.Combine(folder, "sheet.png");
        var (w, h) = ScreenSheet.Write(sheet, shots, "three");
        // Multiplying before dividing keeps the integer height from losing more than the final
        // fraction.
        int thumb = 160 * ScreenSheet.ThumbWidth / 90;
        Assert.Equal(ScreenSheet.Pad + 3 * (ScreenSheet.ThumbWidth + ScreenSheet.Pad), w);
        Assert.Equal(44 + thumb + ScreenSheet.LabelHeight + ScreenSheet.Pad + ScreenSheet.Pad, h);
        using var back = SKBitmap.Decode(sheet);
        Assert.Equal((w, h), (back.Width, back.Height));
        // The middle of each thumbnail shows its own picture, left to right.
        int y = 44 + thumb / 2;
        var colours = Enumerable.Range(0, 3).Select(i => back.GetPixel(ScreenSheet.Pad + i * (ScreenSheet.ThumbWidth + ScreenSheet.Pad) + ScreenSheet.ThumbWidth / 2, y)).ToArray();
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue], colours);
    }

    [Fact]
    public void A_file_that_is_not_a_picture_is_named_and_nothing_is_written()
    {
        string bad = Path.Combine(folder, "notes.png");
        File.WriteAllText(bad, "not a picture");
        string sheet = Path.Combine(folder, "sheet.png");
        // A good picture comes first, so the sheet must stay unwritten even when the failure comes
        // later in the list.
        var e = Assert.Throws<InvalidDataException>(() => ScreenSheet.Write(sheet, [Picture("a", 9, 16, SKColors.Red), bad], "x"));
        Assert.Contains("notes.png", e.Message);
        Assert.False(File.Exists(sheet));
    }
}
