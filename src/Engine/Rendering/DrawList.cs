using System.Collections;

namespace Engine;

/// <summary>The frame's draw commands; once sorted, back to front.</summary>
public sealed class DrawList : IReadOnlyList<DrawCommand>
{
    readonly List<DrawCommand> commands = new();

    public int Count => commands.Count;
    public DrawCommand this[int index] => commands[index];

    public void Add(DrawCommand command)
    {
        if (command != null) commands.Add(command);
    }

    /// <summary>Layer, then sorting order, then sequence; equal keys keep the order they were added in.</summary>
    public void Sort()
    {
        var ordered = commands.Select((c, i) => (c, i))
            .OrderBy(x => x.c.Layer).ThenBy(x => x.c.SortingOrder).ThenBy(x => x.c.Sequence).ThenBy(x => x.i)
            .Select(x => x.c).ToList();
        commands.Clear();
        commands.AddRange(ordered);
    }

    public IEnumerator<DrawCommand> GetEnumerator() => commands.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
