namespace Engine;

/// <summary>
/// Plays its clip on the current audio device. Disabling the component (or its object) stops it;
/// a disabled source does not start. Volume and pitch changes reach a sound already playing.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<int> oneShots = new();
    float volume = 1f;
    float pitch = 1f;
    int voice;
    bool paused;

    public AudioClip Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts the clip whenever the source becomes enabled and is silent (background music).</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
            if (voice != 0) Device.SetVolume(voice, volume);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) ? Math.Max(0f, value) : pitch;
            if (voice != 0) Device.SetPitch(voice, pitch);
        }
    }

    /// <summary>True while the main clip sounds; false when stopped, paused, or a non-looping clip has ended.</summary>
    public bool IsPlaying => voice != 0 && !paused && Device.IsPlaying(voice);

    public bool IsPaused => voice != 0 && paused;

    static IAudioDevice Device => AudioDevice.Current;

    /// <summary>Plays <see cref="Clip"/> from its beginning, replacing what this source played.</summary>
    public void Play()
    {
        StopVoice();
        if (!CanPlay(Clip)) return;
        voice = Device.Play(Clip, volume, pitch, Loop);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var shot in oneShots) Device.Stop(shot);
        oneShots.Clear();
    }

    public void Pause()
    {
        if (voice == 0 || paused) return;
        paused = true;
        Device.Pause(voice);
    }

    public void UnPause()
    {
        if (voice == 0 || !paused || !IsActiveAndEnabled) return;
        paused = false;
        Device.Resume(voice);
    }

    /// <summary>Plays a clip alongside the main one, at this source's pitch; it cannot be paused.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        oneShots.RemoveAll(shot => !Device.IsPlaying(shot));
        var shotVolume = volume * (float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f);
        var handle = Device.Play(clip, shotVolume, pitch, false);
        if (handle != 0) oneShots.Add(handle);
    }

    public override void OnEnable()
    {
        if (PlayOnAwake && voice == 0) Play();
    }

    public override void OnDisable() => Stop();

    public override void OnDestroy() => Stop();

    bool CanPlay(AudioClip clip)
    {
        if (!IsActiveAndEnabled) return false;
        if (clip != null) return true;
        Log.Warning($"AudioSource on '{Name}' has no clip to play");
        return false;
    }

    void StopVoice()
    {
        if (voice != 0) Device.Stop(voice);
        voice = 0;
        paused = false;
    }
}
