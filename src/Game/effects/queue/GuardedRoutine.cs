using System.Collections;
using Engine;

/// <summary>
/// Steps an animation routine and its nested routines, logging and ending it on an error. A
/// failing animation must end its effect like a finished one, or the batch would never retire and
/// the board would stay locked for the rest of the level.
/// </summary>
public sealed class GuardedRoutine : IEnumerator
{
    readonly Stack<IEnumerator> stack = new();
    readonly string what;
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
            stack.Clear();
            Current = null;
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
            if (routine != null) stack.Push(routine);
        }
        while (stack.Count > 0)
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
        return false;
    }
}
