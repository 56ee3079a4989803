namespace Engine.RaylibBackend;

/// <summary>
/// Bytes of pixels made but not yet done with, kept under a limit by making the makers wait; one picture always
/// goes, however large. Decoding from the cache runs far ahead of the uploads otherwise, and all of it is resident.
/// </summary>
public sealed class PixelBudget(long limit)
{
    readonly object gate = new();
    long held;

    public static long BytesOf(int width, int height) => 4L * width * height;

    /// <summary>Waits until <paramref name="bytes"/> fit beside those already held, then holds them.</summary>
    public void Enter(long bytes)
    {
        lock (gate)
        {
            while (held > 0 && held + bytes > limit) Monitor.Wait(gate);
            held += bytes;
        }
    }

    public void Leave(long bytes)
    {
        lock (gate)
        {
            held -= bytes;
            Monitor.PulseAll(gate);
        }
    }
}
