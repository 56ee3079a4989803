namespace Engine;

/// <summary>The device that sources play on; silent until the backend installs its own.</summary>
public static class AudioDevice
{
    static IAudioDevice current;

    public static IAudioDevice Current
    {
        get => current ??= Install(new NullAudioDevice());
        set => current = Install(value ?? new NullAudioDevice());
    }

    static IAudioDevice Install(IAudioDevice device)
    {
        device.MasterVolume = AudioListener.Volume;
        return device;
    }
}
