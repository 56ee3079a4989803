/// <summary>
/// The numbers the goal panel shows. The level counts a collected piece or a broken cell effect at the
/// swap, but the board shows it later (a piece's icon lands on the panel, a cell's vine breaks); while a
/// goal has such changes still to show, its number steps down one shown change at a time and never
/// below the level's count, and it takes the level's count once none is owed.
/// </summary>
public sealed class ShownGoalCounts
{
    readonly Dictionary<object, int> owed = new(ReferenceEqualityComparer.Instance);
    int[] shown = [];
    int[] target = [];

    public int Count => shown.Length;

    public bool HasOwed => owed.Count > 0;

    /// <summary>The number shown for a goal (never below 0).</summary>
    public int this[int goal] => shown[goal];

    /// <summary>A new level: the given counts shown as they are, nothing owed.</summary>
    public void Reset(IReadOnlyList<int> missing)
    {
        owed.Clear();
        target = missing.Select(m => Math.Max(0, m)).ToArray();
        shown = [.. target];
    }

    /// <summary>The level's count after a move; a goal without icons on their way shows it at once.</summary>
    public void Sync(int goal, int missing)
    {
        if (!Has(goal)) return;
        target[goal] = Math.Max(0, missing);
        if (!IsOwed(goal) || shown[goal] < target[goal]) shown[goal] = target[goal];
    }

    /// <summary>
    /// A change that counts for the goal (a removed piece, a cell's changed effects) will be shown later.
    /// A piece removed twice is owed once.
    /// </summary>
    public void Owe(object change, int goal)
    {
        if (Has(goal)) owed.TryAdd(change, goal);
    }

    /// <summary>The change is on the screen now; false when it was not owed (nothing changes then).</summary>
    public bool Land(object change)
    {
        if (!owed.Remove(change, out var goal)) return false;
        shown[goal] = IsOwed(goal) ? Math.Max(target[goal], shown[goal] - 1) : target[goal];
        return true;
    }

    /// <summary>Nothing is in flight any more: every goal shows the level's count.</summary>
    public void Settle()
    {
        owed.Clear();
        for (var goal = 0; goal < shown.Length; goal++) shown[goal] = Math.Min(shown[goal], target[goal]);
    }

    bool Has(int goal) => goal >= 0 && goal < shown.Length;

    bool IsOwed(int goal) => owed.ContainsValue(goal);
}
