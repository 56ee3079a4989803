using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Mono float PCM turned into a Raylib sound once; voices are aliases of it, so one buffer serves many plays.</summary>
internal sealed class PcmSound : IDisposable
{
    public Sound Sound { get; }

    public unsafe PcmSound(float[] samples, int sampleRate)
    {
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            Sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose() => Raylib.UnloadSound(Sound);
}
