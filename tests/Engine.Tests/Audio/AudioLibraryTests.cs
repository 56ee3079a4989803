/*
 * Checks how AudioLibrary finds a clip by name, in a small sound bank defined in the test or among
 * registered clips. The library is static, so the constructor installs the bank before each test
 * and Dispose calls UseBank(null) after it.
 */
using Engine;

namespace Engine.Tests;

public sealed class AudioLibraryTests : IDisposable
{
    const string Catalogue = """
        { "sounds": { "blip": { "duration": 0.1, "gain": 0.5, "layers": [
          { "wave": "sine", "notes": ["C5"], "gate": 0.05, "envelope": { "attack": 0.01, "decay": 0.02, "sustain": 0, "release": 0.02 } } ] } } }
        """;

    public AudioLibraryTests()
    {
        Log.WriteToConsole = false;
        AudioLibrary.UseBank(new SoundBank(Catalogue, "test catalogue"));
    }

    public void Dispose() => AudioLibrary.UseBank(null);

    [Fact]
    public void A_defined_sound_becomes_one_kept_clip_at_the_bank_rate()
    {
        var clip = AudioLibrary.Get("blip");
        Assert.NotNull(clip);
        Assert.Equal(SoundBank.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.05f, 0.2f);
        // The same object must come back, so the sound is not built anew for each request.
        Assert.Same(clip, AudioLibrary.Get("blip"));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unknown_or_missing_name_gives_null_with_a_warning(string name)
    {
        var warnings = new List<string>();
        // The capture lasts just for this statement, so the count below covers the warnings of
        // this one lookup.
        using (Log.Capture((level, message) => { if (level == LogLevel.Warning) warnings.Add(message); }))
            Assert.Null(AudioLibrary.Get(name));
        Assert.Single(warnings);
    }

    [Fact]
    public void A_registered_clip_wins_over_the_bank()
    {
        // It has the same name as the sound in the catalogue, so the lookup has to choose between
        // the two.
        var own = new AudioClip("blip", new float[10]);
        AudioLibrary.Register(own);
        Assert.Same(own, AudioLibrary.Get("blip"));
    }
}
