/*
 * Checks sound rendering by measuring the samples instead of comparing them with stored ones:
 * pitch by zero crossings, level by peak and RMS, dullness by the size of the steps between
 * samples. The Layer, Pitch and Render helpers build small definitions in which a test varies only
 * the trait it is about. Envelope levels and note names are checked directly, without rendering.
 */
namespace Engine.Tests.Synthesis;

public class SoundSynthesizerTests
{
    /// <summary>
    /// The default envelope is almost flat, with a 1 ms attack, full sustain and a 10 ms release,
    /// so it hardly affects what is measured. A layer plays a single note.
    /// </summary>
    static SoundLayer Layer(Waveform wave, string note = "A4", float gate = 0.5f, float glide = 0f, float lowPass = 0f,
        float delay = 0f, Envelope envelope = null) =>
        new(wave, [Pitch(note)], 0f, delay, gate, envelope ?? new Envelope(0.001f, 0f, 1f, 0.01f), glide, Vibrato.None, lowPass, lowPass, 1f);

    /// <summary>
    /// A name that does not parse gives an empty list, not an exception, so callers must pass valid
    /// note names.
    /// </summary>
    static IReadOnlyList<float> Pitch(string note) => NotePitch.TryParse(note, out var midi) ? [NotePitch.Frequency(midi)] : [];

    static float[] Render(float duration, bool loop, params SoundLayer[] layers) =>
        SoundSynthesizer.Render(new SoundDefinition("test", duration, 0.8f, loop, layers));

    [Theory]
    [InlineData(Waveform.Sine, "A4", 440.0)]
    [InlineData(Waveform.Triangle, "C5", 523.25)]
    [InlineData(Waveform.Square, "E4", 329.63)]
    [InlineData(Waveform.Saw, "G3", 196.0)]
    public void NoteSoundsAtItsPitch(Waveform wave, string note, double hertz)
    {
        var samples = Render(0.5f, false, Layer(wave, note));

        // The window stays clear of the attack and the release. For A4 it spans 0.4 s, or about
        // 176 crossings, and the result may lie between 431.2 and 448.8 Hz.
        Assert.InRange(Signal.CrossingRate(samples, 0.05, 0.45), hertz * 0.98, hertz * 1.02);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.95f)]
    public void MixIsPeakNormalisedToTheSoundsGain(float gain)
    {
        // A layer gain of 3 would push the sum far beyond the target, so the peak can match only
        // if the finished mix is scaled.
        var loud = Layer(Waveform.Saw, "C4") with { Gain = 3f };
        var samples = SoundSynthesizer.Render(new SoundDefinition("test", 0.3f, gain, false, [loud, Layer(Waveform.Sine, "E4")]));

        Assert.Equal(gain, Signal.Peak(samples), 3);
    }

    [Fact]
    public void GlideOfTwelveSemitonesEndsAnOctaveHigher()
    {
        var samples = Render(1f, false, Layer(Waveform.Sine, "A4", gate: 0.99f, glide: 12f));

        // Twelve semitones double the frequency, but both windows lie slightly inside the glide,
        // so the ratio falls a little short of 2. In 50 ms one crossing counts for 20 Hz, about
        // 4.5 % of 440, hence the wide range.
        var start = Signal.CrossingRate(samples, 0.0, 0.05);
        var end = Signal.CrossingRate(samples, 0.93, 0.98);
        Assert.InRange(end / start, 1.85, 2.05);
    }

    [Fact]
    public void LowPassDullsTheSound()
    {
        var open = Render(0.3f, false, Layer(Waveform.Noise));
        var filtered = Render(0.3f, false, Layer(Waveform.Noise, lowPass: 400f));

        // Brightness is relative to RMS, so a mere change in volume would not pass this test.
        Assert.True(Signal.Brightness(filtered) < Signal.Brightness(open) * 0.3);
    }

    [Fact]
    public void LoopFoldsARingingTailOntoItsStartWhileAPlainSoundCutsIt()
    {
        // Starts at 0.9 s, is held for 0.05 s and released over 0.3 s, so it rings until 1.25 s, a
        // quarter of a second past the end of the sound.
        var late = Layer(Waveform.Sine, delay: 0.9f, gate: 0.05f, envelope: new Envelope(0.001f, 0f, 1f, 0.3f));
        var looped = Render(1f, true, late);
        var plain = Render(1f, false, late);

        Assert.True(Signal.Rms(looped[..4410]) > 0.05);
        Assert.Equal(0.0, Signal.Rms(plain[..4410]));
    }

    [Fact]
    public void SameDefinitionRendersTheSameNoiseEveryTime()
    {
        // Holds only if the noise depends on neither the clock nor earlier renders.
        Assert.Equal(Render(0.1f, false, Layer(Waveform.Noise)), Render(0.1f, false, Layer(Waveform.Noise)));
    }

    [Theory]
    [InlineData(0.05f, 0.5f)]   // halfway up the attack
    [InlineData(0.1f, 1f)]      // top of the attack
    [InlineData(0.2f, 0.75f)]   // halfway down the decay
    [InlineData(0.5f, 0.5f)]    // sustain
    [InlineData(1.1f, 0.25f)]   // halfway through the release
    [InlineData(1.3f, 0f)]      // released
    public void EnvelopeRisesDecaysHoldsAndReleases(float time, float level)
    {
        // The attack ends at 0.1 s, the decay at 0.3 s, the hold at the gate of 1 s and the
        // release at 1.2 s.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(level, envelope.LevelAt(time, gate: 1f), 3);
    }

    /// <summary>
    /// C4 is 60 and an octave is 12, so F#3 is 60 - 12 + 6 = 54 and Bb2 is 60 - 24 + 10 = 46.
    /// Lower-case letters are accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    [InlineData("c6", 84)]
    public void NoteNamesGiveMidiNumbers(string name, int midi)
    {
        Assert.True(NotePitch.TryParse(name, out var parsed));
        Assert.Equal(midi, parsed);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("A-1")]
    [InlineData("")]
    [InlineData("C#")]
    public void BadNoteNamesAreRefused(string name) => Assert.False(NotePitch.TryParse(name, out _));
}
