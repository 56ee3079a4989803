/*
 * Runs the app in a real window, lets it save a screenshot of the gallery and judges the picture
 * by its size, opacity and number of colours. The exit code and output are checked before the file
 * is read, so a failed start is reported with the app's own output.
 */
namespace Window.Tests;

public class GalleryWindowTests
{
    const int MinimumDistinctColours = 400;

    [WindowFact]
    public void Screenshot_of_the_gallery_is_the_logical_screen_full_of_art()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "window-test-output");
        Directory.CreateDirectory(folder);
        var shot = Path.Combine(folder, "gallery.png");
        // A shot left by an earlier run would otherwise pass for this one. The folder is created
        // first because deleting in a missing folder throws.
        File.Delete(shot);

        var run = AppRun.Start(window: true, "--gallery", "--screenshot", shot, "--after", "3");

        Assert.True(run.ExitCode == 0, $"the app exited with {run.ExitCode}:\n{run.Output}");
        Assert.True(run.Output.Contains("Showing scene 'gallery'"), $"the gallery was not showing when the screenshot was taken:\n{run.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(IsOpaque(image), "the screenshot has see-through pixels: translucent art leaked alpha into the screen");
        var colours = DistinctColours(image, top: 120, bottom: 840);
        Assert.True(colours >= MinimumDistinctColours, $"the screen holds only {colours} distinct colours: a blank or placeholder screen\n{run.Output}");
    }

    /// <summary>
    /// The lowest byte of a pixel is its alpha, and a single value below 255 fails the picture.
    /// </summary>
    static bool IsOpaque(PngImage image)
    {
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if ((image.Pixel(x, y) & 0xFF) != 0xFF) return false;
        return true;
    }

    /// <summary>
    /// Counts colours over the full width of the rows from top up to, but not including, bottom:
    /// 120 to 839 for the gallery.
    /// </summary>
    static int DistinctColours(PngImage image, int top, int bottom)
    {
        var seen = new HashSet<uint>();
        for (var y = top; y < bottom; y++)
            for (var x = 0; x < image.Width; x++)
                seen.Add(image.Pixel(x, y));
        return seen.Count;
    }
}
