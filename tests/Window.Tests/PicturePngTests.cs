/*
 * Checks the writer that turns a DrawList into a PNG by reading the file back and probing pixels
 * where each command should land. Rectangles, lines and text are drawn, while a sprite makes the
 * write throw.
 */
using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public class PicturePngTests
{
    static readonly string Font = Path.Combine(AppLocation.ContentFolder, "fonts", "DejaVuSans.ttf");

    [Fact]
    public void Rectangles_lines_and_text_land_where_the_list_puts_them()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("meadow-picture-").FullName, "p.png");
        var picture = new DrawList();
        // A rectangle is placed by its centre: (20, 20) with size 20 covers 10 to 30 both ways.
        picture.Add(new DrawCommand { Kind = DrawKind.Rectangle, Center = new Vector2(20, 20), Size = new Vector2(20, 20), Color = new Color(1, 0, 0) });
        picture.Add(new DrawCommand { Kind = DrawKind.Line, Start = new Vector2(0, 60), End = new Vector2(100, 60), LineWidth = 4, Color = new Color(0, 0, 1) });
        picture.Add(new DrawCommand { Kind = DrawKind.Text, Text = "MMMM", Center = new Vector2(70, 20), Size = new Vector2(60, 30), FontSize = 20, Color = Color.Black });

        PicturePng.Write(picture, 100, 80, Font, path);

        var png = PngImage.Read(path);
        Assert.Equal((100, 80), (png.Width, png.Height));
        Assert.Equal(0xFF0000FFu, png.Pixel(20, 20));
        Assert.Equal(0x0000FFFFu, png.Pixel(50, 60));
        // This point lies between the shapes, below the rectangle and above the line, which spans
        // y 58 to 62, so it shows the white ground.
        Assert.Equal(0xFFFFFFFFu, png.Pixel(50, 40));
        // Red is the highest byte of a pixel, so the comparison passes black ink and rejects
        // white. Counting over an area avoids depending on exact glyph shapes.
        var inked = Enumerable.Range(40, 60).SelectMany(x => Enumerable.Range(10, 20).Select(y => png.Pixel(x, y))).Count(p => p < 0x808080FFu);
        Assert.True(inked > 30, $"only {inked} dark pixels where the text goes");
    }

    [Fact]
    public void A_sprite_cannot_go_into_a_file_picture()
    {
        var picture = new DrawList();
        picture.Add(new DrawCommand { Kind = DrawKind.Sprite, TextureName = "pieces/bell", Size = Vector2.One });

        var error = Assert.Throws<InvalidOperationException>(() =>
            PicturePng.Write(picture, 10, 10, Font, Path.Combine(Path.GetTempPath(), "never-written.png")));
        Assert.Contains("Sprite", error.Message);
    }
}
