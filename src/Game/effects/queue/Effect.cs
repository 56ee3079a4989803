using System.Collections;

/// <summary>
/// One queued animation of a phase. The routine is produced only when the effect starts, so it
/// reads the board as it is then rather than as it was when the message arrived.
/// </summary>
public class Effect
{
    public Effect(string groupingToken, Func<IEnumerator> func)
    {
        GroupingToken = groupingToken;
        Func = func;
    }

    public string GroupingToken { get; }

    public Func<IEnumerator> Func { get; }

    public bool Finished { get; private set; }

    /// <summary>Runs the produced animation to its end, then marks the effect finished.</summary>
    public IEnumerator Run()
    {
        yield return new GuardedRoutine(Func, GroupingToken);
        Finished = true;
    }
}
