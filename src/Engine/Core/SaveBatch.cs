namespace Engine;

/// <summary>
/// Holds back the saves of a file kept on every change while batches are open, and saves once when the last one
/// ends: each save waits for the disk, so a run of changes made together costs one wait instead of one per change.
/// </summary>
public sealed class SaveBatch(Action save)
{
    readonly Action save = save;
    int open;
    bool held;

    /// <summary>The changes made until the returned scope ends are saved once, at its end (if any asked to be saved).</summary>
    public IDisposable Begin()
    {
        open++;
        return new End(this);
    }

    /// <summary>True when a batch is open: the save asked for now is made when it ends.</summary>
    public bool Holds()
    {
        held |= open > 0;
        return open > 0;
    }

    sealed class End(SaveBatch batch) : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (ended) return;
            ended = true;
            if (--batch.open > 0 || !batch.held) return;
            batch.held = false;
            batch.save();
        }
    }
}
