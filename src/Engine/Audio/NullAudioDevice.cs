namespace Engine;

/// <summary>
/// A silent device that still keeps time: a voice plays for the clip's length divided by its pitch,
/// measured on a clock (the game clock unless another is given), so playing state behaves as with sound.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    readonly Dictionary<int, Voice> voices = new();
    readonly Func<double> clock;
    int nextHandle;

    public NullAudioDevice(Func<double> clock = null) => this.clock = clock ?? (() => Time.TimeSinceStart);

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Voices started so far, for tests that check what would have been heard.</summary>
    public int PlayCount { get; private set; }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip == null) return 0;
        PlayCount++;
        var handle = ++nextHandle;
        voices[handle] = new Voice(clip, pitch, loop, clock());
        return handle;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void Pause(int voice) => Find(voice)?.Pause(clock());

    public void Resume(int voice) => Find(voice)?.Resume(clock());

    public void SetVolume(int voice, float volume) { }

    public void SetPitch(int voice, float pitch) => Find(voice)?.SetPitch(pitch, clock());

    public bool IsPlaying(int voice) => Find(voice) is { Paused: false };

    /// <summary>The live voice, or null once it has ended by time (it is then forgotten).</summary>
    Voice Find(int handle)
    {
        if (!voices.TryGetValue(handle, out var voice)) return null;
        if (!voice.Ended(clock())) return voice;
        voices.Remove(handle);
        return null;
    }

    /// <summary>Playback position in clip seconds, advanced by pitch while not paused.</summary>
    sealed class Voice(AudioClip clip, float pitch, bool loop, double now)
    {
        double position;
        double since = now;
        float rate = Math.Max(0f, pitch);

        public bool Paused { get; private set; }

        public bool Ended(double time) => !loop && PositionAt(time) >= clip.Length;

        public void Pause(double time)
        {
            if (Paused) return;
            position = PositionAt(time);
            Paused = true;
        }

        public void Resume(double time)
        {
            if (!Paused) return;
            since = time;
            Paused = false;
        }

        public void SetPitch(float value, double time)
        {
            position = PositionAt(time);
            since = time;
            rate = Math.Max(0f, value);
        }

        double PositionAt(double time) => Paused ? position : position + Math.Max(0.0, time - since) * rate;
    }
}
