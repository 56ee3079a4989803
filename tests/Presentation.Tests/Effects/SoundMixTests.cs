/*
 * Mixes three tiny clips and compares the result sample by sample. The constructor puts an empty
 * bank in place and registers the clips in the shared AudioLibrary; Dispose takes the bank out
 * again, so tests elsewhere don't meet them.
 */
using Engine;

namespace Presentation.Tests.Effects;

/// <summary>Layered sounds: each layer at its offset and gain, missing ones left out, the sum kept below clipping.</summary>
public sealed class SoundMixTests : IDisposable
{
    // Ten samples a second, so an offset of 0.2 s is two samples.
    const int Rate = 10;

    public SoundMixTests()
    {
        Log.WriteToConsole = false;
        AudioLibrary.UseBank(new SoundBank("""{ "sounds": {} }""", "test catalogue"));
        AudioLibrary.Register(new AudioClip("low", [0.1f, 0.2f, 0.3f], Rate));
        AudioLibrary.Register(new AudioClip("pair", [0.5f, 0.5f], Rate));
        AudioLibrary.Register(new AudioClip("loud", [0.8f, -0.4f], Rate));
    }

    public void Dispose() => AudioLibrary.UseBank(null);

    /// <summary>
    /// First row: "pair" starts at sample 2 with gain 0.5, so that sample is 0.3 + 0.25 = 0.55 and
    /// the mix grows to four. Third row: the sum 1.6, -0.8 is scaled by 0.95 / 1.6 to 0.95, -0.475.
    /// Last row: the missing sound adds nothing, and the offset leaves one silent sample.
    /// </summary>
    public static TheoryData<(string, float, float)[], float[]> Mixes => new()
    {
        { [("low", 0f, 1f), ("pair", 0.2f, 0.5f)], [0.1f, 0.2f, 0.55f, 0.25f] },
        { [("pair", 0.1f, 1f), ("low", 0f, 1f)], [0.1f, 0.7f, 0.8f] },
        { [("loud", 0f, 1f), ("loud", 0f, 1f)], [0.95f, -0.475f] },
        { [("nothing", 0f, 1f), ("low", 0.1f, 2f)], [0f, 0.2f, 0.4f, 0.6f] },
    };

    [Theory]
    [MemberData(nameof(Mixes))]
    public void Layers_add_up_at_their_offsets_and_gains_and_a_peak_above_the_headroom_scales_the_whole(
        (string, float, float)[] layers, float[] expected)
    {
        var mix = SoundMix.Of("mix", layers);

        Assert.Equal(("mix", Rate), (mix.Name, mix.SampleRate));
        Assert.Equal(expected.Length, mix.Samples.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], mix.Samples[i], 5);
    }

    [Fact]
    public void A_mix_of_sounds_that_are_all_missing_is_no_clip()
    {
        // The answer is null, not an empty clip, so a caller has to expect it.
        Assert.Null(SoundMix.Of("mix", ("nothing", 0f, 1f), ("none", 0.1f, 1f)));
    }
}
