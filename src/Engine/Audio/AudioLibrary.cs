namespace Engine;

/// <summary>
/// Clips of the game's sounds by name, synthesised once from content/sounds/sounds.json and kept.
/// Clips registered by code come first. An unknown name gives null (the bank warns once per name).
/// </summary>
public static class AudioLibrary
{
    static readonly object gate = new();
    static readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    static SoundBank bank;

    public static AudioClip Get(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("AudioLibrary: a sound was asked for without a name");
            return null;
        }
        lock (gate)
        {
            if (clips.TryGetValue(name, out var clip)) return clip;
            var samples = Bank.GetSamples(name);
            if (samples == null) return null;
            clip = new AudioClip(name, samples, SoundBank.SampleRate);
            clips[name] = clip;
            return clip;
        }
    }

    /// <summary>
    /// Synthesises every sound on a worker thread, <paramref name="first"/> before the others, so that scenes
    /// find them ready instead of rendering them in the frame that builds them.
    /// </summary>
    public static Task RenderAheadInBackground(IReadOnlyList<string> first) =>
        Task.Run(() =>
        {
            try
            {
                SoundBank soundBank;
                lock (gate) soundBank = Bank;
                soundBank.RenderAll(first);
            }
            catch (Exception e)
            {
                Log.Error("The sounds could not be synthesised ahead; each is made when first played");
                Log.Exception(e);
            }
        });

    /// <summary>Makes <paramref name="clip"/> the sound of its name.</summary>
    public static void Register(AudioClip clip)
    {
        if (clip == null) return;
        lock (gate) clips[clip.Name] = clip;
    }

    /// <summary>Takes sounds from <paramref name="soundBank"/> from now on (null: the content catalogue); forgets the clips made so far.</summary>
    public static void UseBank(SoundBank soundBank)
    {
        lock (gate)
        {
            bank = soundBank;
            clips.Clear();
        }
    }

    static SoundBank Bank => bank ??= LoadBank();

    static SoundBank LoadBank()
    {
        try
        {
            return SoundBank.Load();
        }
        catch (DirectoryNotFoundException e)
        {
            Log.Error($"AudioLibrary: no sound catalogue ({e.Message}); every sound is silent");
            return new SoundBank("{\"sounds\":{}}", "no catalogue");
        }
    }
}
