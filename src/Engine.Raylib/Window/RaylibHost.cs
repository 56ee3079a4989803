using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Runs an engine runtime in a resizable portrait window: uploads the art as it is rasterised,
/// feeds the mouse as a finger, steps the runtime and draws its draw list letterboxed.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    const float MaxFrameTime = 0.1f;
    const double UploadBudgetMs = 10;

    readonly EngineRuntime runtime;
    readonly WindowSettings settings;
    readonly MouseFeed mouse = new();
    ArtStore art;
    FontSet fonts;
    DrawListRenderer renderer;
    int appliedFrameRate;
    bool drewAnything;
    string appliedTitle;
    bool open;
    long drawn;
    readonly Action stepFrame;
    readonly Action drawFrame;
    readonly Action drawList;
    Letterbox frameBox;
    IReadOnlyList<DrawCommand> frameList;
    (string Path, Action<bool> Done)? pendingShot;
    Task<RaylibAudioDevice> audioOpening;

    public RaylibHost(EngineRuntime runtime, WindowSettings settings)
    {
        this.runtime = runtime;
        this.settings = settings;
        // Made once: a frame hands the same delegates to the guard and the screen every time.
        stepFrame = StepFrame;
        drawFrame = DrawFrame;
        drawList = DrawList;
    }

    /// <summary>The art being rasterised; its progress drives a loading screen.</summary>
    public ArtLoader Art => art?.Loader;

    /// <summary>Lets the art held back by <see cref="WindowSettings.HoldRestOfArt"/> load; from any thread.</summary>
    public void ReleaseHeldArt() => art?.Loader.ReleaseRest();

    /// <summary>What the last frame's drawing cost, counted by the renderer.</summary>
    public BatchCounts LastFrameBatches => renderer?.LastFrame ?? default;

    /// <summary>Where the last frame's time went.</summary>
    public FramePhases LastFramePhases { get; private set; }

    /// <summary>Shows the last frame's batch counts in the top left corner (toggled with F3).</summary>
    public bool ShowBatches { get; set; }

    public RaylibAudioDevice Audio { get; private set; }

    public FrameGuard Guard { get; } = new();

    /// <summary>Opens the window, starts rasterising the art and opens the audio device; a <see cref="SetupException"/> when no window can be opened.</summary>
    public void Open()
    {
        // The display is asked on a worker while the saved window size is read.
        var probing = Task.Run(DisplayProbe.Problem);
        HeapTrim.KeepCompact();
        // No multisampling: the window only ever shows the off-screen target as one quad.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = settings.KeepSize ? WindowSize.Load(PreferenceStore.Shared, settings.Width, settings.Height) : (settings.Width, settings.Height);
        if (probing.GetAwaiter().GetResult() is { } problem) throw new SetupException(problem);
        var ahead = StartAhead(ArtStore.ScaleFor(Letterbox.Fit(width, height).Scale));
        WindowStartWatch.Arm(reason => settings.StartFailed(WindowFailure(reason)));
        Raylib.InitWindow(width, height, settings.Title);
        WindowStartWatch.Disarm();
        if (!Raylib.IsWindowReady()) throw WindowFailure("the window library gave no reason");
        open = true;
        StartupTimeline.Mark("window");
        audioOpening = Task.Run(RaylibAudioDevice.Open);
        AudioDevice.OpenLater(TakeAudio);
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        (fonts, art) = TakeAhead(ahead, ArtStore.ScaleFor(WindowBox().Scale));
        var measurer = new FontMeasurer(fonts);
        TextLabel.TextMeasurer = measurer;
        renderer = new DrawListRenderer(new TextRenderer(fonts, measurer));
        ArtArrival.Progress = () => art.Progress;
        ArtArrival.Expecting = art.Expect;
        ArtArrival.ExpectedIn = () => art.Textures?.KeptAreIn == true;
        StartupTimeline.Mark("fonts");
    }

    static string FontPath => ContentFolder.Combine("fonts", "DejaVuSans.ttf");

    /// <summary>
    /// Bakes the glyphs and starts the art on a worker while the window library sets up GL: both are processor work
    /// alone, at the scale the requested window size gives. Without the font file the fallback needs GL, so nothing starts ahead.
    /// </summary>
    Task<(FontSet Fonts, ArtStore Art)> StartAhead(float rasterScale) =>
        File.Exists(FontPath) ? Task.Run(() => StartArt(new FontSet(FontPath, rasterScale))) : null;

    /// <summary>What was started ahead, or started now when nothing was or the window opened at another scale.</summary>
    (FontSet Fonts, ArtStore Art) TakeAhead(Task<(FontSet Fonts, ArtStore Art)> ahead, float rasterScale)
    {
        var made = ahead?.GetAwaiter().GetResult();
        if (made is { } fit && fit.Fonts.RasterScale == rasterScale) return fit;
        made?.Art.Dispose();
        made?.Fonts.Dispose();
        return StartArt(new FontSet(FontPath, rasterScale));
    }

    (FontSet Fonts, ArtStore Art) StartArt(FontSet baked)
    {
        var store = new ArtStore(new RasterCache(Path.Combine(DataFolder.Path, "cache", "art")), ContentFolder.Combine("art"), settings.ArtFirst, baked);
        store.Start(baked.RasterScale, settings.ScreenshotPath == null ? settings.HoldRestOfArt : null, byScreen: settings.ScreenshotPath == null);
        return (baked, store);
    }

    /// <summary>The audio device opened on a worker while the window got ready; waited for when a sound first needs it.</summary>
    RaylibAudioDevice TakeAudio()
    {
        if (audioOpening == null) return Audio;
        Audio = audioOpening.GetAwaiter().GetResult();
        audioOpening = null;
        StartupTimeline.Mark("audio");
        return Audio;
    }

    static SetupException WindowFailure(string reason) =>
        new($"the window could not be opened on the display {Environment.GetEnvironmentVariable("DISPLAY")} ({reason}); set DISPLAY to a running X display that this user may use");

    /// <summary>Runs frames until the window closes, the game quits, the frame limit or the screenshot; false when the screenshot could not be written.</summary>
    public bool Run()
    {
        if (settings.ScreenshotPath != null) WaitForArt();
        var frames = 0;
        var shots = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            RunFrame();
            frames++;
            if (settings.ScreenshotPath != null && Time.TimeSinceStart >= settings.ScreenshotAfter + shots * settings.ScreenshotEvery)
            {
                if (!TakeScreenshot(settings.ScreenshotPathOf(shots))) return false;
                if (++shots >= settings.ScreenshotCount) return true;
            }
            if (frames >= settings.Frames) break;
        }
        if (settings.ScreenshotPath == null) return true;
        Log.Error($"The run ended before the screenshot for {settings.ScreenshotPath} was due");
        return false;
    }

    /// <summary>One frame: art uploads, input, the runtime's step, drawing. Faults are logged and the window stays up.</summary>
    public void RunFrame()
    {
        ApplyFrameRate();
        ApplyTitle();
        frameBox = WindowBox();
        var start = Stopwatch.GetTimestamp();
        UploadFinishedArt(frameBox.Scale);
        var uploaded = Stopwatch.GetTimestamp();
        Guard.Run("A frame", stepFrame);
        var stepped = Stopwatch.GetTimestamp();
        drawn = stepped;
        Guard.Run("Drawing a frame", drawFrame);
        var presented = Stopwatch.GetTimestamp();
        LastFramePhases = new FramePhases(Milliseconds(start, uploaded), Milliseconds(uploaded, stepped), Milliseconds(stepped, drawn), Milliseconds(drawn, presented));
        if (Time.FrameCount <= 1) StartupTimeline.Mark($"frame {Time.FrameCount}");
        TakePendingScreenshot();
    }

    static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>Writes a PNG of the logical screen after the next frame is drawn; <paramref name="done"/> hears whether it was written.</summary>
    public void RequestScreenshot(string path, Action<bool> done) => pendingShot = (path, done);

    void TakePendingScreenshot()
    {
        if (pendingShot is not { } shot) return;
        pendingShot = null;
        shot.Done(TakeScreenshot(shot.Path));
    }

    static Letterbox WindowBox() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    void StepFrame()
    {
        var box = frameBox;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) ShowBatches = !ShowBatches;
        mouse.Feed(runtime, box);
        KeyFeed.Feed(runtime);
        runtime.IsMinimised = Raylib.IsWindowMinimized();
        runtime.Step(FrameStep());
        if (DesktopKeys.TakeFullscreenToggle(runtime.Keys)) Raylib.ToggleBorderlessWindowed();
        Audio?.Update();
    }

    /// <summary>
    /// The game time a frame advances: the real frame time, except in screenshot runs, which step by the target
    /// frame rate so that the picture at a given game time does not depend on the machine's load.
    /// </summary>
    float FrameStep() => settings.FixedStep
        ?? (settings.ScreenshotPath != null
            ? 1f / Math.Max(1, runtime.TargetFrameRate)
            : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));

    void DrawFrame()
    {
        frameList = runtime.BuildFrameDrawList();
        drewAnything |= frameList.Count > 0;
        fonts.PixelScale = frameBox.Scale;
        ScreenTarget.Present(frameBox, Background(), drawList);
    }

    void DrawList()
    {
        renderer.Textures = art.Textures;
        renderer.Draw(frameList, frameBox);
        if (ShowBatches) BatchOverlay.Draw(fonts, renderer.LastFrame, LastFramePhases);
        drawn = Stopwatch.GetTimestamp();
    }

    bool TakeScreenshot(string path)
    {
        var list = runtime.BuildDrawList();
        fonts.PixelScale = 1f;
        try
        {
            renderer.Textures = art.Textures;
            if (ScreenTarget.Capture(path, Background(), () => renderer.Draw(list, new Letterbox(1f, Vector2.Zero))))
            {
                Log.Info($"Screenshot written to {path} ({renderer.LastFrame})");
                return true;
            }
            Log.Error($"Screenshot could not be written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
        return false;
    }

    /// <summary>The main camera's background, else the window's.</summary>
    Raylib_cs.Color Background() => (Camera.Main?.BackgroundColor ?? settings.Background).ToRaylib();

    /// <summary>A screenshot run takes all the art in before its first frame, so the picture does not depend on the machine's speed.</summary>
    void WaitForArt()
    {
        while (!Art.IsDone)
        {
            UploadFinishedArt(WindowBox().Scale);
            Thread.Sleep(1);
        }
    }

    void UploadFinishedArt(float pixelScale) => art.Update(pixelScale, UploadBudgetMs);

    void ApplyTitle()
    {
        if (runtime.Title == null || runtime.Title == appliedTitle) return;
        appliedTitle = runtime.Title;
        Raylib.SetWindowTitle(appliedTitle);
    }

    void ApplyFrameRate()
    {
        // A fixed step runs as fast as the machine draws: game time no longer follows the wall clock. The frames
        // before the first picture only load the first scene, and waiting out the frame rate there delays the start.
        var frameRate = settings.FixedStep != null || !drewAnything ? 0 : Math.Max(0, runtime.TargetFrameRate);
        if (frameRate == appliedFrameRate) return;
        appliedFrameRate = frameRate;
        Raylib.SetTargetFPS(frameRate);
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        TakeAudio();
        if (settings.KeepSize && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) WindowSize.Save(PreferenceStore.Shared, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        AudioDevice.Current = null;
        Audio?.Dispose();
        // Opening may have stopped half-way; close only what it made.
        ArtArrival.Progress = () => 1f;
        ArtArrival.Expecting = _ => { };
        ArtArrival.ExpectedIn = () => true;
        art?.Dispose();
        fonts?.Dispose();
        Raylib.CloseWindow();
    }
}
