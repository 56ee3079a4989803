using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>One playing instance of a sound (a Raylib alias) with its own volume, pitch and looping.</summary>
internal sealed class Voice : IDisposable
{
    readonly Sound alias;
    readonly bool loop;
    bool paused;
    bool stopped;

    public Voice(Sound alias, float volume, float pitch, bool loop)
    {
        this.alias = alias;
        this.loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    public float Volume
    {
        get;
        set
        {
            field = value;
            Raylib.SetSoundVolume(alias, Math.Clamp(value, 0f, 1f));
        }
    }

    public float Pitch
    {
        get;
        set
        {
            field = value;
            Raylib.SetSoundPitch(alias, Math.Clamp(value, 0.05f, 4f));
        }
    }

    /// <summary>False once stopped, while paused, and after a non-looping play ended.</summary>
    public bool IsPlaying => !stopped && !paused && (loop || Raylib.IsSoundPlaying(alias));

    public bool IsFinished => stopped || (!paused && !loop && !Raylib.IsSoundPlaying(alias));

    public void Start() => Raylib.PlaySound(alias);

    public void Pause()
    {
        if (stopped || paused) return;
        paused = true;
        Raylib.PauseSound(alias);
    }

    public void Resume()
    {
        if (stopped || !paused) return;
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
        if (loop && !stopped && !paused && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    public void Dispose()
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}
