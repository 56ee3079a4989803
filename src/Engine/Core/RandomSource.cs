namespace Engine;

/// <summary>The seedable random source: integer ranges exclude the maximum, float ranges include both ends.</summary>
public sealed class RandomSource
{
    readonly Random random;

    public RandomSource() => random = new Random();
    public RandomSource(int seed) => random = new Random(seed);

    /// <summary>The process-wide source; <see cref="Seed"/> replaces it with a seeded one.</summary>
    public static RandomSource Shared { get; private set; } = new();

    public static void Seed(int seed) => Shared = new RandomSource(seed);

    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        var t = random.Next(0, int.MaxValue) / (float)(int.MaxValue - 1);
        return min + (max - min) * Math.Min(1f, t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
