using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Plays PCM buffers through the sound card. Each distinct buffer becomes one Raylib sound; every
/// play gets its own alias so plays overlap and keep their own volume and pitch.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    readonly Dictionary<float[], PcmSound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    int nextVoice;

    RaylibAudioDevice() { }

    /// <summary>The sound card's device, or null (with one log line) when there is none.</summary>
    public static RaylibAudioDevice Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Log.Warning("No audio device could be opened; the game runs silently");
        return null;
    }

    public float MasterVolume
    {
        get => Raylib.GetMasterVolume();
        set => Raylib.SetMasterVolume(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Starts a play and returns its voice handle (0 when the clip is missing or empty).</summary>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip == null || clip.Samples.Length == 0) return 0;
        if (!sounds.TryGetValue(clip.Samples, out var sound)) sounds[clip.Samples] = sound = new PcmSound(clip.Samples, clip.SampleRate);
        var voice = new Voice(Raylib.LoadSoundAlias(sound.Sound), volume, pitch, loop);
        voice.Start();
        voices[++nextVoice] = voice;
        return nextVoice;
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.IsPlaying;

    public void Stop(int voice) => With(voice, v => v.Stop());

    public void Pause(int voice) => With(voice, v => v.Pause());

    public void Resume(int voice) => With(voice, v => v.Resume());

    public void SetVolume(int voice, float volume) => With(voice, v => v.Volume = volume);

    public void SetPitch(int voice, float pitch) => With(voice, v => v.Pitch = pitch);

    /// <summary>Restarts looping voices and frees finished ones; once a frame.</summary>
    public void Update()
    {
        foreach (var (id, voice) in voices.ToArray())
        {
            voice.Update();
            if (!voice.IsFinished) continue;
            voice.Dispose();
            voices.Remove(id);
        }
    }

    void With(int voice, Action<Voice> action)
    {
        if (voices.TryGetValue(voice, out var v)) action(v);
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values) voice.Dispose();
        voices.Clear();
        foreach (var sound in sounds.Values) sound.Dispose();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
