namespace Engine;

/// <summary>Runs a runtime without a window: a fixed number of frames at a fixed step, drawing into nothing.</summary>
public sealed class HeadlessHost(EngineRuntime runtime, float deltaTime = 1f / 30f)
{
    public EngineRuntime Runtime { get; } = runtime;
    public float DeltaTime { get; } = deltaTime;

    /// <summary>Steps up to <paramref name="frames"/> frames, stopping early on a quit request; returns the frames run.</summary>
    public int Run(int frames)
    {
        var ran = 0;
        while (ran < frames && !Runtime.QuitRequested)
        {
            Runtime.Step(DeltaTime);
            BuildDrawListSafely();
            ran++;
        }
        return ran;
    }

    void BuildDrawListSafely()
    {
        try
        {
            Runtime.BuildDrawList();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
