using System.Numerics;

namespace App;

/// <summary>What the host offers the first scenes: how far the art has loaded (0..1) and real text metrics (window only).</summary>
public sealed record StartServices(Func<float> ArtProgress)
{
    /// <summary>Text size for (text, font size, wrap width); null when headless.</summary>
    public Func<string, float, float, Vector2> Measure { get; init; }
}
