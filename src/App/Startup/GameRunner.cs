using Engine;
using Engine.RaylibBackend;

namespace App;

/// <summary>Sets up the process from the options and runs the game in the window or headless.</summary>
public static class GameRunner
{
    public static int Run(GameOptions options)
    {
        if (options.Seed is { } seed) RandomSource.Seed(seed);
        if (options.Language != null) DeviceInfo.LanguageOverride = options.Language == "ru" ? SystemLanguage.Russian : SystemLanguage.English;
        var runtime = new EngineRuntime();
        return options.Headless ? RunHeadless(runtime, options) : RunWindow(runtime, options);
    }

    static int RunHeadless(EngineRuntime runtime, GameOptions options)
    {
        GameEntry.Start(options, new StartServices(() => 1f, () => 1f));
        var frames = new HeadlessHost(runtime).Run(options.Frames ?? int.MaxValue);
        Log.Info($"Headless run ended after {frames} frames");
        return 0;
    }

    /// <summary>The start screen lets the rest of the art load once it takes input; this long at most if it never does.</summary>
    static readonly TimeSpan RestOfArtWaitsAtMost = TimeSpan.FromSeconds(3);

    static int RunWindow(EngineRuntime runtime, GameOptions options)
    {
        // The saved window size is read on a worker while the sounds start and the display is asked.
        PreferenceStore.OpenSharedAhead();
        // The sounds are made on a worker from the start; the window's set-up leaves the processor mostly idle.
        AudioLibrary.RenderAheadInBackground(StartupScene.Sounds);
        using var host = new RaylibHost(runtime, new WindowSettings
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfter = options.ScreenshotAfter,
            ScreenshotCount = options.ScreenshotCount,
            ScreenshotEvery = options.ScreenshotEvery,
            KeepSize = options.ScreenshotPath == null,
            ArtFirst = GameEntry.FirstArt,
            FixedStep = options.FixedStep,
            StartFailed = fault => Environment.Exit(StartupCheck.Report(fault)),
            HoldRestOfArt = GameEntry.OpensWholeGame(options) ? RestOfArtWaitsAtMost : null,
        });
        host.Open();
        StartupTimeline.WentInteractive += host.ReleaseHeldArt;
        GameEntry.Start(options, new StartServices(() => host.Art.Progress, () => host.Art.FirstProgress));
        host.Guard.Recover = _ => GameEntry.ReturnToSafeScreen();
        if (options.Automation) AutomationDriver.Attach(host.RequestScreenshot);
        return host.Run() ? 0 : 1;
    }
}
