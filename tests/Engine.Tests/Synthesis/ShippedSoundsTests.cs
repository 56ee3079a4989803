/*
 * Checks the shipped sound catalogue rather than the code that plays it: the needed names exist,
 * the sounds render to usable samples, their loudness is balanced and their notes keep to one key.
 * The rendering, loudness and music tests share one lazily built SoundBank and measure its samples
 * with Signal. The loading test builds a bank of its own, and the key test reads the JSON
 * directly.
 */
using System.Text.Json;

namespace Engine.Tests.Synthesis;

public class ShippedSoundsTests
{
    /// <summary>
    /// The check against this list goes one way: a missing name fails the test, while extra names
    /// in the catalogue are accepted.
    /// </summary>
    static readonly string[] required =
    [
        "match_1", "match_2", "match_3", "match_4", "rocket", "bomb", "disco", "chicken",
        "double_rocket", "double_bomb", "double_disco", "combo", "swap", "swap_fail", "tap", "button_click",
        "grass", "branches_break", "vine_break", "stump_break", "stump_tap", "vine_tap", "branches_tap",
        "delivery", "powerup_appear", "fall_land", "level_begin", "level_win", "level_fail", "win_tune",
        "star", "coin", "life_lost", "unlock", "notification", "whoosh", "feather", "ray", "fuse", "boom",
        "music_map", "music_level",
    ];

    /// <summary>
    /// C, D, E, G and A as semitones above C. A4, for example, is MIDI note 69, and 69 modulo 12 is
    /// 9.
    /// </summary>
    static readonly int[] pentatonicPitchClasses = [0, 2, 4, 7, 9];
    /// <summary>
    /// Built on first use and then shared, so the catalogue is not parsed again for each theory
    /// case. ShippedNames already forces it in order to list the cases.
    /// </summary>
    static readonly Lazy<SoundBank> bank = new(() => new SoundBank(Signal.ShippedCatalogueText(), "sounds.json"));

    public static TheoryData<string> ShippedNames() => new(bank.Value.Names);

    [Fact]
    public void CatalogueHasEveryNeededSoundAndLoadsWithoutComplaint()
    {
        var complaints = new List<string>();
        // The capture has to be in place before the bank is built, because complaints are logged
        // during construction; the shared bank may have been built earlier.
        using (Log.Capture((level, message) => { if (level != LogLevel.Info) complaints.Add(message); }))
        {
            var loaded = new SoundBank(Signal.ShippedCatalogueText(), "sounds.json");
            Assert.Empty(required.Except(loaded.Names));
        }
        Assert.Empty(complaints);
    }

    [Theory]
    [MemberData(nameof(ShippedNames))]
    public void EverySoundRendersAudibleFiniteAndInRange(string name)
    {
        var samples = bank.Value.GetSamples(name);

        Assert.NotNull(samples);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f, $"{name}: sample {s}"));
        // RMS averages over the whole sound, so a single loud click in a long silence does not
        // count as audible.
        Assert.True(Signal.Rms(samples) > 0.005, $"{name} is (nearly) silent");
    }

    [Fact]
    public void ComboIsTheLoudestSoundAndTapTheQuietestWithMatchesBetween()
    {
        var loudness = bank.Value.Names.ToDictionary(name => name, name => Signal.Rms(bank.Value.GetSamples(name)));
        var ranked = loudness.OrderByDescending(pair => pair.Value).Select(pair => pair.Key).ToList();

        Assert.Equal("combo", ranked[0]);
        Assert.Equal("tap", ranked[^1]);
        // With tap at 0.02 and combo at 0.2, a match would have to lie between 0.04 and 0.16.
        foreach (var match in new[] { "match_1", "match_2", "match_3", "match_4" })
            Assert.InRange(loudness[match], loudness["tap"] * 2, loudness["combo"] * 0.8);
    }

    [Theory]
    [InlineData("music_map")]
    [InlineData("music_level")]
    public void MusicBedsAreQuietLoopsOfEightToSixteenSeconds(string name)
    {
        var definition = bank.Value.GetDefinition(name);

        Assert.True(definition.Loop);
        Assert.InRange(definition.Duration, 8f, 16f);
        Assert.True(Signal.Peak(bank.Value.GetSamples(name)) < Signal.Peak(bank.Value.GetSamples("match_1")));
    }

    [Fact]
    public void EveryPitchedNoteIsInTheSharedPentatonicKey()
    {
        using var document = JsonDocument.Parse(Signal.ShippedCatalogueText());
        // Gathers the offending notes with their sound's name, so one failing run lists them
        // together.
        var offKey = new List<string>();
        foreach (var sound in document.RootElement.GetProperty("sounds").EnumerateObject())
            foreach (var layer in sound.Value.GetProperty("layers").EnumerateArray())
                offKey.AddRange(OffKeyNotes(layer).Select(note => $"{sound.Name}: {note}"));
        Assert.Empty(offKey);
    }

    static IEnumerable<string> OffKeyNotes(JsonElement layer)
    {
        // Noise has no pitch to check, and a layer without notes has nothing to read.
        if (layer.GetProperty("wave").GetString() == "noise" || !layer.TryGetProperty("notes", out var notes)) yield break;
        // A step may hold several notes joined by '+', and "-" is passed over. "A4+F4" yields only
        // F4, whose pitch class 5 is not in the set; a note that cannot be parsed is yielded too.
        foreach (var step in notes.EnumerateArray())
            foreach (var note in step.GetString().Split('+'))
                if (note != "-" && (!NotePitch.TryParse(note, out var midi) || !pentatonicPitchClasses.Contains(NotePitch.PitchClass(midi))))
                    yield return note;
    }
}
