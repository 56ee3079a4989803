namespace Engine;

/// <summary>A running routine: a stack of nested enumerators and what the top one waits for.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine, Stack<IEnumerator> stack)
    {
        Owner = owner;
        Stack = stack;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True when the routine ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The nested enumerators, innermost on top; handed back to the scheduler (null) once the routine is done.</summary>
    internal Stack<IEnumerator> Stack { get; set; }

    /// <summary>What the top enumerator yielded to wait on (a routine's end resumes its waiters in the same frame); null means "resume in the next frame".</summary>
    internal object Waiting { get; set; }

    /// <summary>Game time a <see cref="WaitForSeconds"/> ends at, set when the wait began.</summary>
    internal double Due { get; set; }

    internal long LastStepFrame { get; set; } = -1;
}
