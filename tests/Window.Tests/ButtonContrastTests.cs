using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

/// <summary>Button captions read on the button art: at least 4.5 : 1 against every pixel of the band the caption sits in.</summary>
public class ButtonContrastTests
{
    const double Required = 4.5;

    /// <summary>The light and the dark end of the window panel the buttons sit on (a disabled button lets it show through).</summary>
    static readonly Color[] WindowFills = [Color.FromHex("#fffbef"), Color.FromHex("#f4e2bc")];

    [Theory]
    [InlineData("ui/button_green", 192, 80, false)]
    [InlineData("ui/button_green", 192, 80, true)]
    [InlineData("ui/button_orange", 192, 80, false)]
    [InlineData("ui/button_orange", 192, 80, true)]
    [InlineData("ui/button_round", 96, 96, false)]
    [InlineData("ui/button_round", 96, 96, true)]
    public void TheCaptionInkReadsOnEveryButtonStyle(string art, int width, int height, bool disabled)
    {
        using var image = SvgRasterizer.Rasterize(art, ContentFolder.Combine("art", art + ".svg"), width, height);
        var ink = disabled ? Ui.ButtonInk * UiElement.DisabledTextTint : Ui.ButtonInk;

        var worst = CaptionBand(image).SelectMany(pixel => WindowFills.Select(fill => Contrast(ink, Seen(pixel, fill, disabled)))).Min();

        Assert.True(worst >= Required, $"{art}{(disabled ? " (disabled)" : "")}: caption contrast {worst:0.00} : 1 is below {Required} : 1");
    }

    /// <summary>Where a caption is drawn: the middle half of the width, from 30 % to 62 % of the height (captions centre at 45 %).</summary>
    static IEnumerable<Color> CaptionBand(RasterImage image)
    {
        for (var y = (int)(image.Height * 0.30); y < image.Height * 0.62; y++)
            for (var x = image.Width / 4; x < image.Width * 3 / 4; x++)
            {
                var p = image.Pixel(x, y);
                yield return new Color((p >> 24) / 255f, (p >> 16 & 0xff) / 255f, (p >> 8 & 0xff) / 255f, (p & 0xff) / 255f);
            }
    }

    /// <summary>A pixel of the art as it shows over the window: tinted and faded when the button is disabled.</summary>
    static Color Seen(Color pixel, Color fill, bool disabled)
    {
        var drawn = disabled ? pixel * UiElement.DisabledTint : pixel;
        return Color.Lerp(fill, drawn with { A = 1f }, drawn.A);
    }

    static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
