/*
 * Writes the contact sheet to a new temporary folder, decodes it again and checks its shape.
 */
using Moonhook.Assets.Art;
using SkiaSharp;

namespace Moonhook.Tests.Art;

public sealed class ContactSheetTests
{
    [Fact]
    public void The_sheet_is_a_readable_png_and_leaves_no_temporary_file()
    {
        var dir = Path.Combine(Path.GetTempPath(), "moonhook-sheet-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(dir, "sheet.png");
            // The folder does not exist yet, so Write has to create it.
            ContactSheet.Write(path);
            using var bmp = SKBitmap.Decode(path);
            Assert.NotNull(bmp);
            Assert.True(bmp.Width >= 1000 && bmp.Height > bmp.Width, $"{bmp.Width}x{bmp.Height}");
            // The sheet must be the only file left in the folder.
            Assert.Equal(new[] { path }, Directory.GetFiles(dir));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
