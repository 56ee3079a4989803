namespace Engine;

/// <summary>A one-pole low-pass: gentle enough to soften a voice without ringing.</summary>
public sealed class LowPassFilter(int sampleRate)
{
    float state;

    /// <summary>Filters one sample; a cutoff of 0 or less passes the sample unchanged.</summary>
    public float Process(float input, float cutoff)
    {
        if (cutoff <= 0f) return input;
        var coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        state += coefficient * (input - state);
        return state;
    }
}
