namespace Engine;

/// <summary>
/// One voice of a sound: a sequence of steps (each a chord of frequencies in Hz, empty for a rest)
/// played every <see cref="Step"/> seconds from <see cref="Delay"/>, each held for <see cref="Gate"/>.
/// <see cref="Glide"/> bends each note by that many semitones over its length; the low-pass
/// cutoff moves from <see cref="LowPass"/> to <see cref="LowPassEnd"/> Hz (0 = no filter).
/// </summary>
public sealed record SoundLayer(
    Waveform Wave,
    IReadOnlyList<IReadOnlyList<float>> Steps,
    float Step,
    float Delay,
    float Gate,
    Envelope Envelope,
    float Glide,
    Vibrato Vibrato,
    float LowPass,
    float LowPassEnd,
    float Gain)
{
    /// <summary>Seconds a note sounds, release included.</summary>
    public float NoteLength => Gate + Envelope.Release;
}
