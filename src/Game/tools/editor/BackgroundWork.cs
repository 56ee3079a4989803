using Engine;

/// <summary>
/// One piece of work on a pool thread that a scene polls each frame: its progress, a line of status, its result,
/// and a cancel. A fault is logged and ends the work without a result.
/// </summary>
public sealed class BackgroundWork<T> where T : class
{
    readonly CancellationTokenSource cancel = new();
    readonly Task<T> task;
    volatile float progress;
    volatile string status = "";

    /// <param name="work">Gets the cancel token and a report of (progress 0..1, status line).</param>
    public BackgroundWork(Func<CancellationToken, Action<float, string>, T> work)
    {
        task = Task.Run(() =>
        {
            try
            {
                return work(cancel.Token, (p, s) => { progress = p; status = s ?? status; });
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                Log.Error("Level editor: background work stopped on an error");
                Log.Exception(e);
                status = "stopped on an error (see the log)";
                return null;
            }
        });
    }

    public float Progress => progress;

    public string Status => status;

    public bool IsDone => task.IsCompleted;

    public bool IsCancelled => cancel.IsCancellationRequested;

    /// <summary>The result once done; null while running, after a cancel or a fault.</summary>
    public T Result => task.IsCompletedSuccessfully ? task.Result : null;

    public void Cancel() => cancel.Cancel();

    /// <summary>Waits for the end, for tests and tools without frames.</summary>
    public T Wait()
    {
        try
        {
            task.Wait();
        }
        catch (AggregateException) { }
        return Result;
    }
}
