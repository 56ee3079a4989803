namespace Engine;

/// <summary>One frame's drawing cost: batches (runs without a texture or state switch), draw calls and quads.</summary>
public readonly record struct BatchCounts(int Batches, int DrawCalls, int Quads)
{
    public override string ToString() => $"{Batches} batches, {DrawCalls} draw calls, {Quads} quads";
}
