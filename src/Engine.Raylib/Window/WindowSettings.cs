namespace Engine.RaylibBackend;

/// <summary>How the window opens and when a run ends.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Meadow Match";
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>Open at the size the window had when the last such run closed, and keep the size for the next.</summary>
    public bool KeepSize { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>
    /// Write a PNG of the logical screen here once <see cref="ScreenshotAfter"/> seconds of game time passed, then stop.
    /// Such a run loads all the art before its first frame and steps game time by the target frame rate, so what the
    /// picture shows does not depend on the machine's speed.
    /// </summary>
    public string ScreenshotPath { get; init; }

    public float ScreenshotAfter { get; init; }

    /// <summary>Screenshots of one run, <see cref="ScreenshotEvery"/> seconds apart; more than one are numbered "PATH-00.png" on.</summary>
    public int ScreenshotCount { get; init; } = 1;

    public float ScreenshotEvery { get; init; }

    /// <summary>Where screenshot <paramref name="index"/> of the run is written.</summary>
    public string ScreenshotPathOf(int index) => ScreenshotCount <= 1
        ? ScreenshotPath
        : Path.ChangeExtension(ScreenshotPath, null) + $"-{index:00}" + Path.GetExtension(ScreenshotPath);

    /// <summary>Game seconds each frame advances, with no wait for the frame rate; null steps by the real frame time.</summary>
    public float? FixedStep { get; init; }

    /// <summary>Art rasterised before the rest (what the loading screen shows).</summary>
    public IReadOnlyList<string> ArtFirst { get; init; } = [];

    /// <summary>
    /// When set, the art beyond <see cref="ArtFirst"/> waits until <see cref="RaylibHost.ReleaseHeldArt"/>, at most this
    /// long: for a first screen that can take input before the rest is needed. Screenshot runs never hold art back.
    /// </summary>
    public TimeSpan? HoldRestOfArt { get; init; }

    /// <summary>
    /// Ends the run when the window library fails half-way through opening the window: it cannot return
    /// there, because the library would go on to draw without a GL context.
    /// </summary>
    public Action<SetupException> StartFailed { get; init; } = fault =>
    {
        Log.Error(fault.Message);
        Environment.Exit(1);
    };

    /// <summary>Filled behind everything the game draws.</summary>
    public Color Background { get; init; } = Color.FromHex("#2f4a2a");
}
