namespace Engine;

/// <summary>Pauses <see cref="Source"/> while the window is minimised and resumes it where it was after.</summary>
public sealed class PauseWhenMinimised : Component
{
    bool pausedByUs;

    public AudioSource Source;

    public override void Update()
    {
        var source = Source;
        if (source == null) return;
        if (Application.IsMinimised && source.IsPlaying)
        {
            source.Pause();
            pausedByUs = true;
        }
        else if (!Application.IsMinimised && pausedByUs)
        {
            pausedByUs = false;
            if (source.IsPaused) source.UnPause();
        }
    }
}
