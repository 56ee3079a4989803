using System.Collections;

namespace Engine;

/// <summary>The frame's draw commands; once sorted, back to front.</summary>
public sealed class DrawList : IReadOnlyList<DrawCommand>
{
    // The sort's working space, kept per thread so a frame's sort does not allocate.
    [ThreadStatic] static List<Entry> sortBuffer;
    readonly List<DrawCommand> commands;
    // Every command this list has handed out; a reused list hands them out again instead of making new ones.
    readonly List<DrawCommand> made = new();
    int handedOut;

    public DrawList() : this(0)
    {
    }

    /// <summary>A list with room for <paramref name="capacity"/> commands (the frame before's count), so it does not regrow each frame.</summary>
    internal DrawList(int capacity) => commands = new List<DrawCommand>(capacity);

    public int Count => commands.Count;
    public DrawCommand this[int index] => commands[index];

    /// <summary>A blank command to fill in and <see cref="Add"/>: one of an earlier frame's when the list is reused.</summary>
    public DrawCommand NewCommand()
    {
        if (handedOut == made.Count) made.Add(new DrawCommand());
        var command = made[handedOut++];
        command.Reset();
        return command;
    }

    /// <summary>Empties the list for the next frame; the commands it handed out are handed out again.</summary>
    internal void Reuse()
    {
        commands.Clear();
        handedOut = 0;
    }

    public void Add(DrawCommand command)
    {
        if (command != null) commands.Add(command);
    }

    /// <summary>Layer, then sorting order, then sequence; equal keys keep the order they were added in.</summary>
    public void Sort()
    {
        var entries = sortBuffer ??= new List<Entry>();
        for (var i = 0; i < commands.Count; i++) entries.Add(new Entry(commands[i], i));
        entries.Sort(static (a, b) => a.CompareTo(b));
        for (var i = 0; i < entries.Count; i++) commands[i] = entries[i].Command;
        entries.Clear();
    }

    public IEnumerator<DrawCommand> GetEnumerator() => commands.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A command with its place in the list; the place is the last key, so the unstable sort keeps insertion order on ties.</summary>
    readonly record struct Entry(DrawCommand Command, int Index)
    {
        public int CompareTo(Entry other)
        {
            var byLayer = ((int)Command.Layer).CompareTo((int)other.Command.Layer);
            if (byLayer != 0) return byLayer;
            var byOrder = Command.SortingOrder.CompareTo(other.Command.SortingOrder);
            if (byOrder != 0) return byOrder;
            var bySequence = Command.Sequence.CompareTo(other.Command.Sequence);
            return bySequence != 0 ? bySequence : Index.CompareTo(other.Index);
        }
    }
}
