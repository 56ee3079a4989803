using System.Reflection;

namespace Engine;

/// <summary>Delayed calls by method name; due calls run after the frame's routines, in order of due time.</summary>
internal sealed class InvokeScheduler(EngineRuntime runtime)
{
    readonly List<Entry> entries = new();
    readonly List<Entry> due = new();

    public void Add(Component owner, string name, Action call, float delay) =>
        entries.Add(new Entry(owner, name, call, runtime.Time.Elapsed + Math.Max(0f, delay)));

    /// <summary>Cancels the owner's pending calls of that name, or all of them when the name is null.</summary>
    public void Cancel(Component owner, string name) => entries.RemoveAll(e => Matches(e, owner, name));

    public bool IsPending(Component owner, string name) => entries.Any(e => Matches(e, owner, name));

    public void Tick()
    {
        // Most frames have nothing due: look before sorting anything.
        foreach (var entry in entries)
            if (runtime.Time.HasReached(entry.Due)) due.Add(entry);
        if (due.Count == 0) return;
        // A stable sort by due time, as the calls were queued in order.
        var ordered = due.OrderBy(e => e.Due).ToArray();
        due.Clear();
        foreach (var entry in ordered)
        {
            if (!entries.Remove(entry) || entry.Owner.IsDestroyed) continue;
            try
            {
                entry.Call();
            }
            catch (Exception e)
            {
                Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }
    }

    static bool Matches(Entry e, Component owner, string name) => e.Owner == owner && (name == null || e.Name == name);

    sealed record Entry(Component Owner, string Name, Action Call, double Due);
}
