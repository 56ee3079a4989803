using System.Runtime.CompilerServices;

namespace Engine.Tests.Synthesis;

/// <summary>Measurements of rendered samples, and the shipped catalogue located from this source file.</summary>
internal static class Signal
{
    public static float Peak(float[] samples) => samples.Max(MathF.Abs);

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>Upward zero crossings per second between two times; for a periodic wave, its frequency.</summary>
    public static double CrossingRate(float[] samples, double from, double to, int sampleRate = SoundBank.SampleRate)
    {
        var first = (int)(from * sampleRate);
        var last = Math.Min(samples.Length - 1, (int)(to * sampleRate));
        var crossings = 0;
        for (var i = first + 1; i <= last; i++)
            if (samples[i - 1] <= 0f && samples[i] > 0f) crossings++;
        return crossings / ((last - first) / (double)sampleRate);
    }

    /// <summary>Mean size of the sample-to-sample step relative to the level: high for bright sounds, low for dull ones.</summary>
    public static double Brightness(float[] samples)
    {
        var step = 0.0;
        for (var i = 1; i < samples.Length; i++) step += Math.Abs(samples[i] - samples[i - 1]);
        return step / (samples.Length - 1) / Rms(samples);
    }

    public static string ShippedCatalogueText() => File.ReadAllText(ShippedCataloguePath());

    static string ShippedCataloguePath([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here), "..", "..", "..", "content", "sounds", "sounds.json"));
}
