using Engine;

/// <summary>
/// Layers sounds of the bank into one clip, so a state's single sound source can carry, say, the
/// rocket's roar with a whoosh on top. Missing sounds are left out (the bank logs them); the mix never exceeds the bank's loudest level.
/// </summary>
public static class SoundMix
{
    const float Headroom = 0.95f;

    // Plain loops: the level's states mix a dozen clips in the frame that builds them, on the start's critical path.
    public static AudioClip Of(string name, params (string sound, float at, float gain)[] layers)
    {
        var clips = new AudioClip[layers.Length];
        for (var l = 0; l < layers.Length; l++) clips[l] = AudioLibrary.Get(layers[l].sound);
        if (Array.Find(clips, c => c != null) is not { } first) return null;
        var rate = first.SampleRate;
        var samples = new float[Length(clips, layers, rate)];
        for (var l = 0; l < layers.Length; l++)
            if (clips[l] is { } clip) Add(samples, clip.Samples, Offset(layers[l].at, rate), layers[l].gain);
        Normalise(samples);
        return new AudioClip(name, samples, rate);
    }

    static int Length(AudioClip[] clips, (string sound, float at, float gain)[] layers, int rate)
    {
        var length = 0;
        for (var l = 0; l < layers.Length; l++)
            if (clips[l] is { } clip) length = Math.Max(length, Offset(layers[l].at, rate) + clip.Samples.Length);
        return length;
    }

    static void Add(float[] mix, float[] layer, int offset, float gain)
    {
        for (var i = 0; i < layer.Length; i++) mix[offset + i] += layer[i] * gain;
    }

    /// <summary>Layers that peak together are scaled down as a whole rather than clipped, which would crackle.</summary>
    static void Normalise(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= Headroom) return;
        var k = Headroom / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    static int Offset(float seconds, int rate) => (int)(Math.Max(0f, seconds) * rate);
}
