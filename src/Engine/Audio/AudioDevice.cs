namespace Engine;

/// <summary>The device that sources play on; silent until the backend installs its own.</summary>
public static class AudioDevice
{
    static IAudioDevice current;
    static Func<IAudioDevice> opening;

    public static IAudioDevice Current
    {
        get => current ??= Install(TakeOpening() ?? new NullAudioDevice());
        set
        {
            opening = null;
            current = Install(value ?? new NullAudioDevice());
        }
    }

    /// <summary>
    /// A device still being opened (a sound card found on a worker while the window starts): the first use of
    /// <see cref="Current"/> waits for <paramref name="open"/>, so the frames before any sound need not. Null stays silent.
    /// </summary>
    public static void OpenLater(Func<IAudioDevice> open)
    {
        current = null;
        opening = open;
    }

    static IAudioDevice TakeOpening()
    {
        var open = opening;
        opening = null;
        return open?.Invoke();
    }

    static IAudioDevice Install(IAudioDevice device)
    {
        device.MasterVolume = AudioListener.Volume;
        return device;
    }
}
