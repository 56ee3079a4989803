using System.Collections;
using Engine;

/// <summary>
/// Steps an animation routine and its nested routines, logging and ending it on an error. A
/// failing animation must end its effect like a finished one, or the batch would never retire and
/// the board would stay locked for the rest of the level.
/// </summary>
public sealed class GuardedRoutine : IEnumerator
{
    // Every cascade step starts a batch of these; the stacks of finished ones serve the next.
    [ThreadStatic] static Stack<Stack<IEnumerator>> spareStacks;
    readonly string what;
    Stack<IEnumerator> stack;
    Func<IEnumerator> producer;

    public GuardedRoutine(Func<IEnumerator> producer, string what)
    {
        this.producer = producer;
        this.what = what;
    }

    public object Current { get; private set; }

    public bool MoveNext()
    {
        try
        {
            return Advance();
        }
        catch (Exception e)
        {
            Log.Error($"Animation of a \"{what}\" effect failed and was ended");
            Log.Exception(e);
            Current = null;
            HandBackStack();
            return false;
        }
    }

    public void Reset() => throw new NotSupportedException();

    bool Advance()
    {
        if (producer != null)
        {
            var routine = producer();
            producer = null;
            if (routine == null) return false;
            stack = spareStacks is { Count: > 0 } ? spareStacks.Pop() : new Stack<IEnumerator>();
            stack.Push(routine);
        }
        while (stack is { Count: > 0 })
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            Current = top.Current;
            return true;
        }
        HandBackStack();
        return false;
    }

    void HandBackStack()
    {
        if (stack == null) return;
        stack.Clear();
        (spareStacks ??= new Stack<Stack<IEnumerator>>()).Push(stack);
        stack = null;
    }
}
