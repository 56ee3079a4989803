using System.Collections;

/// <summary>
/// An effect bound to one piece. The piece's animations of one batch run one after another in
/// queue order, while different pieces move at the same time.
/// </summary>
public sealed class ElementMovementEffect : Effect
{
    // Per engine thread, like the engine's current runtime, so headless runs on parallel threads stay apart.
    [ThreadStatic] static Dictionary<object, Queue<Func<IEnumerator>>> queues;
    [ThreadStatic] static HashSet<object> processing;

    /// <param name="element">The piece's view model, used only as a key (by identity).</param>
    public ElementMovementEffect(string token, Func<IEnumerator> func, object element)
        : base(token, () => process(element, func))
    {
    }

    static Dictionary<object, Queue<Func<IEnumerator>>> elementQueues =>
        queues ??= new Dictionary<object, Queue<Func<IEnumerator>>>(ReferenceEqualityComparer.Instance);

    static HashSet<object> elementProcessing => processing ??= new HashSet<object>(ReferenceEqualityComparer.Instance);

    /// <summary>Forgets every piece's pending and running chain (a new level starts).</summary>
    internal static void ClearQueues()
    {
        elementQueues.Clear();
        elementProcessing.Clear();
    }

    static IEnumerator process(object element, Func<IEnumerator> func)
    {
        if (!elementQueues.TryGetValue(element, out var queue))
        {
            queue = new Queue<Func<IEnumerator>>();
            elementQueues[element] = queue;
        }
        queue.Enqueue(func);
        if (!elementProcessing.Add(element)) yield break;
        while (queue.Count > 0) yield return queue.Dequeue()();
        elementQueues.Remove(element);
        elementProcessing.Remove(element);
    }
}
