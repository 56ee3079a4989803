namespace Engine;

/// <summary>Widths in sprite pixels of the edges of a 9-slice sprite that keep their size while the middle stretches.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public static SliceBorder Uniform(float width) => new(width, width, width, width);

    public bool IsEmpty => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;
}
