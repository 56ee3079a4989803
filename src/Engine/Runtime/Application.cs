namespace Engine;

/// <summary>Application-wide settings of the current runtime: target frame rate, window title and the quit request.</summary>
public static class Application
{
    public static int TargetFrameRate
    {
        get => EngineRuntime.Current.TargetFrameRate;
        set => EngineRuntime.Current.TargetFrameRate = value;
    }

    public static bool QuitRequested => EngineRuntime.Current.QuitRequested;

    /// <summary>True while the window is minimised.</summary>
    public static bool IsMinimised => EngineRuntime.Current.IsMinimised;

    /// <summary>The window's title; the host shows a change from the next frame.</summary>
    public static string Title
    {
        get => EngineRuntime.Current.Title;
        set => EngineRuntime.Current.Title = value;
    }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => EngineRuntime.Current.QuitRequested = true;
}
