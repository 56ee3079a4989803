/*
 * Keeps one clamped volume and passes each finite value on to the current device.
 */
namespace Engine;

/// <summary>The master volume of everything heard, 0..1.</summary>
public static class AudioListener
{
    static float volume = 1f;

    public static float Volume
    {
        get => volume;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"Listener volume {value} is not a number; kept at {volume}");
                return;
            }
            volume = Math.Clamp(value, 0f, 1f);
            // The field is set first because Current may install a device here, which reads
            // Volume.
            AudioDevice.Current.MasterVolume = volume;
        }
    }
}
