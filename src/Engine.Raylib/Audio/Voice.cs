using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>One playing instance of a sound with its own volume, pitch and looping.</summary>
public sealed class Voice(Sound alias, float volume, float pitch, bool loop) : IDisposable
{
    bool paused;
    bool stopped;

    public bool Loop { get; set; } = loop;

    public bool IsPlaying => !stopped && (paused || Raylib.IsSoundPlaying(alias));

    public bool IsFinished => stopped || (!paused && !Loop && !Raylib.IsSoundPlaying(alias));

    public void Start()
    {
        Apply(volume, pitch);
        Raylib.PlaySound(alias);
    }

    public void Apply(float newVolume, float newPitch)
    {
        volume = newVolume;
        pitch = newPitch;
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.SetSoundPitch(alias, Math.Clamp(pitch, 0.05f, 4f));
    }

    public void Pause()
    {
        if (stopped || paused) return;
        paused = true;
        Raylib.PauseSound(alias);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        Raylib.ResumeSound(alias);
    }

    public void Stop()
    {
        stopped = true;
        Raylib.StopSound(alias);
    }

    /// <summary>Looping restarts a finished play; called once a frame.</summary>
    public void Update()
    {
        if (Loop && !stopped && !paused && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    public void Dispose()
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}
