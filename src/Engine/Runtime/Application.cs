namespace Engine;

/// <summary>Application-wide settings of the current runtime: target frame rate and the quit request.</summary>
public static class Application
{
    public static int TargetFrameRate
    {
        get => EngineRuntime.Current.TargetFrameRate;
        set => EngineRuntime.Current.TargetFrameRate = value;
    }

    public static bool QuitRequested => EngineRuntime.Current.QuitRequested;

    /// <summary>Asks the host to stop after the current frame.</summary>
    public static void Quit() => EngineRuntime.Current.QuitRequested = true;
}
