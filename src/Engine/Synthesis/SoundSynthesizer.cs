/*
 * Mixes the notes of each layer into one buffer by addition, then shapes the finished mix. Render
 * drives the work: RenderLayer places the steps in time, RenderNote synthesises each frequency,
 * and the end fade and peak scaling run last over the whole buffer. Noise seeds derive from the
 * sound's name and the layer's position, so the same definition renders the same samples each
 * time.
 */
namespace Engine;

/// <summary>Renders a <see cref="SoundDefinition"/> into mono samples in [-1, 1].</summary>
public static class SoundSynthesizer
{
    public const int DefaultSampleRate = 44100;
    const float FadeOutSeconds = 0.004f;

    public static float[] Render(SoundDefinition definition, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var buffer = new float[Math.Max(1, (int)MathF.Ceiling(definition.Duration * sampleRate))];
        var seed = (uint)StableHash(definition.Name);
        foreach (var layer in definition.Layers)
        {
            RenderLayer(layer, buffer, definition.Loop, sampleRate, seed);
            // Moves the seed on so that two noise layers of one sound do not play the same
            // sequence and merely add up.
            seed = seed * 747796405u + 2891336453u;
        }
        // Fading comes before normalising, so a peak inside the faded tail cannot leave the result
        // below its gain. A loop is not faded, since that would put a dip at its seam.
        if (!definition.Loop) FadeOutTail(buffer, sampleRate);
        Normalise(buffer, definition.Gain);
        return buffer;
    }

    static void RenderLayer(SoundLayer layer, float[] buffer, bool loop, int sampleRate, uint seed)
    {
        // Shared by the layer's notes, so each noise note continues the sequence instead of
        // repeating the previous one.
        var noise = new NoiseSource(seed);
        for (var i = 0; i < layer.Steps.Count; i++)
        {
            // Computed from the index rather than summed, so rounding does not build up: step 0.25
            // at 44100 Hz puts i = 3 at sample 33075.
            var start = (int)MathF.Round((layer.Delay + i * layer.Step) * sampleRate);
            foreach (var frequency in layer.Steps[i])
                RenderNote(layer, frequency, start, buffer, loop, sampleRate, noise);
        }
    }

    static void RenderNote(SoundLayer layer, float frequency, int start, float[] buffer, bool loop, int sampleRate, NoiseSource noise)
    {
        var length = layer.NoteLength;
        var count = (int)MathF.Ceiling(length * sampleRate);
        var filter = new LowPassFilter(sampleRate);
        var phase = 0f;
        for (var n = 0; n < count; n++)
        {
            var index = start + n;
            if (index >= buffer.Length)
            {
                if (!loop) return;
                // Folds the tail onto the start: in a buffer of 44100, index 44200 lands on 100.
                // The modulo also covers notes that wrap more than once.
                index %= buffer.Length;
            }
            var time = (float)n / sampleRate;
            var progress = time / length;
            // Cycles per sample, with the pitch bend in semitones: a glide of 12 at half length
            // multiplies the frequency by 2^(6/12), about 1.41.
            var step = frequency * MathF.Pow(2f, (layer.Glide * progress + layer.Vibrato.SemitonesAt(time)) / 12f) / sampleRate;
            var raw = Oscillator.Sample(layer.Wave, phase, step, noise);
            var cutoff = layer.LowPass + (layer.LowPassEnd - layer.LowPass) * progress;
            buffer[index] += filter.Process(raw, cutoff) * layer.Envelope.LevelAt(time, layer.Gate) * layer.Gain;
            phase += step;
            // Keeps the phase in [0, 1), as Oscillator expects.
            phase -= MathF.Floor(phase);
        }
    }

    static void FadeOutTail(float[] buffer, int sampleRate)
    {
        var fade = Math.Min(buffer.Length, (int)(FadeOutSeconds * sampleRate));
        // Counts back from the end, so the last sample becomes 0 and the gain rises towards 1
        // further in.
        for (var i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= (float)i / fade;
    }

    static void Normalise(float[] buffer, float gain)
    {
        var peak = 0f;
        foreach (var sample in buffer) peak = MathF.Max(peak, MathF.Abs(sample));
        // A silent mix, such as one made of rests, stays as it is; scaling would divide by zero.
        if (peak < 1e-9f) return;
        // Quiet mixes are raised as well as loud ones lowered: peak 2 with gain 0.5 scales by
        // 0.25. Layer gains therefore only set the balance between layers.
        var scale = gain / peak;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    // string.GetHashCode is randomised per process; noise must sound the same on every run.
    static int StableHash(string text)
    {
        // Relies on uint multiplication wrapping around. Changing the arithmetic changes the noise
        // of existing sounds.
        var hash = 2166136261u;
        foreach (var c in text ?? "") hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }
}
