namespace Engine;

/// <summary>One sample of a waveform at a phase in [0, 1). Square and saw are band-limited with PolyBLEP so high notes do not fizz.</summary>
public static class Oscillator
{
    public static float Sample(Waveform wave, float phase, float phaseStep, NoiseSource noise) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => Square(phase, phaseStep),
        Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, phaseStep),
        _ => noise.Next(),
    };

    static float Square(float phase, float step)
    {
        var value = phase < 0.5f ? 1f : -1f;
        var shifted = phase + 0.5f;
        if (shifted >= 1f) shifted -= 1f;
        return value + PolyBlep(phase, step) - PolyBlep(shifted, step);
    }

    static float PolyBlep(float t, float step)
    {
        if (step <= 0f) return 0f;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1f;
        }
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
