namespace Engine;

/// <summary>
/// Attack-decay-sustain-release in seconds (sustain is a level 0..1). The note is held for its
/// gate time, then released from wherever the envelope stands.
/// </summary>
public sealed record Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.15f, 0f, 0.05f);

    /// <summary>Envelope level at <paramref name="time"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public float LevelAt(float time, float gate)
    {
        if (time < 0f) return 0f;
        if (time < gate) return HeldLevel(time);
        if (Release <= 0f) return 0f;
        var released = (time - gate) / Release;
        return released >= 1f ? 0f : HeldLevel(gate) * (1f - released);
    }

    float HeldLevel(float time)
    {
        if (time < Attack) return time / Attack;
        var sinceAttack = time - Attack;
        if (sinceAttack < Decay) return 1f - (1f - Sustain) * (sinceAttack / Decay);
        return Sustain;
    }
}
