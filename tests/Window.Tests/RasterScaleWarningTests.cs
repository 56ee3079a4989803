using Engine;

namespace Window.Tests;

public class RasterScaleWarningTests
{
    const string Soft = "raise its entry in content/art/raster-scales.json";

    // The shipped table holds for a board with pieces, cells, frame and a bomb going off; a table that lists the
    // pieces far below the size they are drawn at is caught in the log, by picture.
    [WindowFact]
    public void A_picture_drawn_larger_than_its_listed_size_is_reported_and_the_shipped_table_holds_on_the_board()
    {
        var shipped = Run(null);
        var shrunk = Run("""{ "pieces": 0.2 }""");

        Assert.Equal(0, shipped.ExitCode);
        Assert.DoesNotContain(Soft, shipped.Output);
        Assert.Equal(0, shrunk.ExitCode);
        Assert.Contains("Art 'pieces/", shrunk.Output);
        Assert.Contains(Soft, shrunk.Output);
    }

    static AppRun Run(string table)
    {
        var folder = Directory.CreateTempSubdirectory("meadow-scales-").FullName;
        try
        {
            var environment = new Dictionary<string, string>();
            if (table != null)
            {
                var content = Path.Combine(folder, "content");
                CopyFolder(AppLocation.ContentFolder, content);
                File.WriteAllText(Path.Combine(content, "art", RasterScales.FileName), table);
                environment["MEADOW_CONTENT_DIR"] = content;
            }
            return AppRun.Start(true, environment, "--combo-demo", "Bomb", "--seed", "5", "--screenshot", Path.Combine(folder, "board.png"), "--after", "2");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target));
            File.Copy(file, target);
        }
    }
}
