using Engine;

/// <summary>
/// Layers sounds of the bank into one clip, so a state's single sound source can carry, say, the
/// rocket's roar with a whoosh on top. Missing sounds are left out (the bank logs them); the mix never exceeds the bank's loudest level.
/// </summary>
public static class SoundMix
{
    const float Headroom = 0.95f;

    public static AudioClip Of(string name, params (string sound, float at, float gain)[] layers)
    {
        var parts = layers.Select(l => (clip: AudioLibrary.Get(l.sound), l.at, l.gain)).Where(p => p.clip != null).ToList();
        if (parts.Count == 0) return null;
        var rate = parts[0].clip.SampleRate;
        var length = parts.Max(p => Offset(p.at, rate) + p.clip.Samples.Length);
        var samples = new float[length];
        foreach (var (clip, at, gain) in parts)
        {
            var offset = Offset(at, rate);
            for (var i = 0; i < clip.Samples.Length; i++) samples[offset + i] += clip.Samples[i] * gain;
        }
        Normalise(samples);
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Layers that peak together are scaled down as a whole rather than clipped, which would crackle.</summary>
    static void Normalise(float[] samples)
    {
        var peak = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (peak <= Headroom) return;
        var k = Headroom / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    static int Offset(float seconds, int rate) => (int)(Math.Max(0f, seconds) * rate);
}
