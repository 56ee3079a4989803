namespace Engine;

/// <summary>Periodic pitch wobble: <paramref name="Rate"/> in Hz, <paramref name="Depth"/> in semitones.</summary>
public sealed record Vibrato(float Rate, float Depth)
{
    public static readonly Vibrato None = new(0f, 0f);

    public float SemitonesAt(float time) => Depth == 0f ? 0f : Depth * MathF.Sin(2f * MathF.PI * Rate * time);
}
