using System.Numerics;

namespace Engine;

/// <summary>What a pointer handler is told: where the pointer is now, where it was pressed, how far it moved.</summary>
public sealed class PointerEventData
{
    public Vector2 ScreenPosition { get; init; }
    public Vector2 WorldPosition { get; init; }
    public Vector2 PressScreenPosition { get; init; }

    /// <summary>Screen units moved since the previous pointer event.</summary>
    public Vector2 Delta { get; init; }

    public bool IsDragging { get; init; }

    /// <summary>The button of the press this event belongs to.</summary>
    public PointerButton Button { get; init; }
}
