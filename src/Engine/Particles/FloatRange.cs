namespace Engine;

/// <summary>A closed range of floats; a particle draws its own value from it.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Sample(RandomSource random) => Min >= Max ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => Constant(value);
}
