namespace Engine;

/// <summary>
/// Plays clips on voices. Handles are positive; 0 means "no voice". Calls with an unknown or finished
/// handle do nothing. The backend implements it with the real sound card; <see cref="NullAudioDevice"/> is silent.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Master gain applied to every voice (the listener volume), 0..1.</summary>
    float MasterVolume { get; set; }

    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>True while the voice sounds: false once stopped, paused or (not looping) played to its end.</summary>
    bool IsPlaying(int voice);
}
