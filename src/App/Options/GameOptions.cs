namespace App;

/// <summary>What the command line asked for. Game options join here as properties with a row in <see cref="CommandLine"/>.</summary>
public sealed class GameOptions
{
    /// <summary>No window: steps the runtime with the headless host.</summary>
    public bool Headless { get; set; }

    /// <summary>Stop after this many frames; null runs until the game quits.</summary>
    public int? Frames { get; set; }

    /// <summary>Write a PNG of the logical screen here, then exit.</summary>
    public string ScreenshotPath { get; set; }

    /// <summary>Game time in seconds before the screenshot is taken.</summary>
    public float ScreenshotAfter { get; set; } = 1f;

    /// <summary>How many screenshots a run writes, <see cref="ScreenshotEvery"/> seconds apart (numbered when more than one).</summary>
    public int ScreenshotCount { get; set; } = 1;

    public float ScreenshotEvery { get; set; } = 0.1f;

    public int? Seed { get; set; }

    /// <summary>"en" or "ru"; null follows the system language.</summary>
    public string Language { get; set; }

    public bool ShowHelp { get; set; }

    /// <summary>Shows the art gallery after loading instead of the game.</summary>
    public bool Gallery { get; set; }

    /// <summary>Opens a fixed level and plays one scripted swap through the pointer input.</summary>
    public bool SwapDemo { get; set; }

    /// <summary>Opens a fixed level that the one scripted swap wins, for the win window.</summary>
    public bool WinDemo { get; set; }

    /// <summary>Opens a fixed level that the one scripted swap fails with one goal met, for the out-of-turns window.</summary>
    public bool FailDemo { get; set; }

    /// <summary>Name of a combo fired on a fixed board by a scripted swap; null for none.</summary>
    public string ComboDemo { get; set; }

    /// <summary>Asset name of a level to open at once ("level 03"); null opens the level list.</summary>
    public string Level { get; set; }

    /// <summary>Opens the level editor: "" on a new level, else on the level of that asset name; null for no editor.</summary>
    public string Editor { get; set; }

    /// <summary>Opens the developer scene of the level tester.</summary>
    public bool Tester { get; set; }

    /// <summary>Tests this level headless and prints its statistics text.</summary>
    public string TestLevel { get; set; }

    /// <summary>"all" or a comma-separated list of levels to test in parallel.</summary>
    public string TestLevels { get; set; }

    public int Runs { get; set; } = 100;

    public string CsvPath { get; set; }

    /// <summary>Where --test-levels draws its balance chart (PNG); null for none.</summary>
    public string ChartPath { get; set; }

    /// <summary>Takes pointer gestures on standard input and answers with what the screen shows, for end-to-end tests.</summary>
    public bool Automation { get; set; }

    /// <summary>Game seconds each window frame advances, with no wait for the frame rate; null follows the real clock.</summary>
    public float? FixedStep { get; set; }
}
