using Engine;

/// <summary>What a goal entry of the panel shows when a flying icon reaches it: its picture pulses, a sparkle and a soft tick.</summary>
public class GoalLanding : Component
{
    public Animator Pulse;
    public AnimationClip PulseClip;
    public ParticleEffect Sparkle;
    public AudioSource Sound;

    /// <summary>Plays the landing from its start (a quick row of icons restarts it); returns how long it lasts.</summary>
    public float Play()
    {
        if (Pulse != null && PulseClip != null) Pulse.Play(PulseClip.Name);
        Sparkle?.Play();
        if (Sound != null)
        {
            Sound.Pitch = RandomSource.Shared.Range(0.95f, 1.1f);
            Sound.Play();
        }
        return PulseClip?.Length ?? 0f;
    }
}
