namespace Engine.RaylibBackend;

/// <summary>
/// Runs one frame's work; an exception is logged with its stack (a repeat of the same fault only
/// once) and handed to the recovery hook, so the window stays up.
/// </summary>
public sealed class FrameGuard
{
    string lastFault;
    int repeats;

    /// <summary>Called after a fault, e.g. to bring the game back to a safe screen.</summary>
    public Action<Exception> Recover { get; set; }

    public void Run(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Report(what, e);
            TryRecover(e);
        }
    }

    void Report(string what, Exception e)
    {
        var text = e.ToString();
        if (text == lastFault)
        {
            repeats++;
            return;
        }
        if (repeats > 0) Log.Error($"The previous fault repeated {repeats} more times");
        lastFault = text;
        repeats = 0;
        Log.Error($"{what} failed; the window stays up");
        Log.Exception(e);
    }

    void TryRecover(Exception fault)
    {
        if (Recover == null) return;
        try
        {
            Recover(fault);
        }
        catch (Exception e)
        {
            Log.Error("Recovering from a frame fault failed too");
            Log.Exception(e);
        }
    }
}
