/*
 * Holds named samples with a usable rate: the constructor replaces null arguments and non-positive
 * rates, so Length can divide without a check.
 */
namespace Engine;

/// <summary>Mono PCM samples in -1..1 at a sample rate.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name ?? "";
        // The array is kept without copying, so later writes to it by the caller change this clip
        // too.
        Samples = samples ?? [];
        if (sampleRate <= 0)
        {
            Log.Warning($"Audio clip '{Name}': sample rate {sampleRate} is not positive; using {DefaultSampleRate}");
            sampleRate = DefaultSampleRate;
        }
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
