namespace Engine;

/// <summary>
/// Deterministic white noise (xorshift), so a sound renders the same every time and never
/// draws from the game's shared random source.
/// </summary>
public sealed class NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648f - 1f;
    }
}
