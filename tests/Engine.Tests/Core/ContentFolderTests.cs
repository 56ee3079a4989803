/*
 * Checks the upward search for the game's content folder, using throwaway directory trees for a
 * hit and for a miss.
 */
using Engine;

namespace Engine.Tests;

public sealed class ContentFolderTests
{
    [Fact]
    public void The_nearest_content_folder_with_levels_above_a_start_is_found()
    {
        var root = Directory.CreateTempSubdirectory("meadow-content-").FullName;
        Directory.CreateDirectory(Path.Combine(root, "content", "levels"));
        // Starting two levels below the root makes the search climb from Debug through bin before
        // it meets content, which qualifies by holding levels.
        var deep = Directory.CreateDirectory(Path.Combine(root, "bin", "Debug")).FullName;

        Assert.Equal(Path.Combine(root, "content"), ContentFolder.Find([deep]));
    }

    [Fact]
    public void No_content_folder_anywhere_names_where_it_looked_and_the_setting()
    {
        var nowhere = Directory.CreateTempSubdirectory("meadow-no-content-").FullName;

        var fault = Assert.Throws<SetupException>(() => ContentFolder.Find([nowhere]));

        Assert.Equal($"no content folder found in or above {nowhere}; set MEADOW_CONTENT_DIR to the game's content folder", fault.Message);
    }
}
