/*
 * Checks how SoundBank deals with faulty catalogues and lookups: a bad entry costs only itself, an
 * unreadable catalogue leaves the bank empty, and a duplicate or unknown name leads to a warning.
 * Load builds a bank from JSON text while capturing the log, and the tests compare the names that
 * survived with the messages collected. Most of the JSON is spliced together around one entry
 * known to be valid.
 */
namespace Engine.Tests.Synthesis;

public class SoundBankTests
{
    /// <summary>
    /// A name and value without outer braces, ready to be placed inside the "sounds" object. It is
    /// valid, so a warning in a test comes from whatever stands beside it.
    /// </summary>
    const string Good = "\"good\": { \"duration\": 0.1, \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"] } ] }";

    static (SoundBank bank, List<string> warnings) Load(string json)
    {
        var warnings = new List<string>();
        // Collects errors as well as warnings, since only Info is left out. The capture ends once
        // the bank is built, so messages from later lookups do not reach the list.
        using (Log.Capture((level, message) => { if (level != LogLevel.Info) warnings.Add(message); }))
            return (new SoundBank(json, "test.json"), warnings);
    }

    /// <summary>
    /// Doubled braces are literal ones in an interpolated string, so the result reads { "sounds": {
    /// "good": {...}, "bad": ... } }.
    /// </summary>
    static string WithBadEntry(string bad) => $"{{ \"sounds\": {{ {Good}, \"bad\": {bad} }} }}";

    /// <summary>
    /// The expected texts give the path to the field with indexes from zero: "H4" as the second
    /// note of the first layer is reported at layers[0].notes[1]. A misspelt field such as "gian"
    /// rejects the entry instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("{ \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"] } ] }", "'duration' is missing")]
    [InlineData("{ \"duration\": -1, \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"] } ] }", "'duration' must lie in")]
    [InlineData("{ \"duration\": 0.1, \"gain\": 2, \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"] } ] }", "'gain' must lie in")]
    [InlineData("{ \"duration\": 0.1, \"layers\": [] }", "'layers' must be a non-empty array")]
    [InlineData("{ \"duration\": 0.1, \"layers\": [ { \"wave\": \"piano\", \"notes\": [\"A4\"] } ] }", "'layers[0].wave'")]
    [InlineData("{ \"duration\": 0.1, \"layers\": [ { \"wave\": \"sine\" } ] }", "'layers[0].notes' is missing")]
    [InlineData("{ \"duration\": 0.1, \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\", \"H4\"] } ] }", "'layers[0].notes[1]'")]
    [InlineData("{ \"duration\": 0.1, \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"] }, { \"wave\": \"saw\", \"notes\": [\"A4\"], \"envelope\": { \"release\": -0.1 } } ] }", "'layers[1].envelope.release'")]
    [InlineData("{ \"duration\": 0.1, \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"], \"gian\": 1 } ] }", "'layers[0].gian' is not a known field")]
    [InlineData("{ \"duration\": 0.1, \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"], \"vibrato\": { \"rate\": 5 } } ] }", "'layers[0].vibrato.depth' is missing")]
    [InlineData("{ \"duration\": \"long\", \"layers\": [ { \"wave\": \"sine\", \"notes\": [\"A4\"] } ] }", "'duration' must be a number")]
    [InlineData("[1, 2]", "must be an object")]
    public void BrokenEntryIsNamedWithItsFieldAndSkippedWhileOthersLoad(string bad, string expectedProblem)
    {
        var (bank, warnings) = Load(WithBadEntry(bad));

        Assert.Equal(["good"], bank.Names);
        Assert.NotNull(bank.GetSamples("good"));
        // One broken field gives exactly one warning, which must name both the entry and the
        // problem.
        var warning = Assert.Single(warnings);
        Assert.Contains("'bad'", warning);
        Assert.Contains(expectedProblem, warning);
    }

    /// <summary>
    /// Covers text cut off in the middle, valid JSON without a "sounds" object, and no text at all.
    /// The constructor must not throw in any of these cases.
    /// </summary>
    [Theory]
    [InlineData("{ \"sounds\": ")]
    [InlineData("{ \"music\": {} }")]
    [InlineData("")]
    public void UnreadableCatalogueGivesAnEmptyBankAndAnErrorNamingTheFile(string json)
    {
        var (bank, warnings) = Load(json);

        Assert.Empty(bank.Names);
        Assert.Contains("test.json", Assert.Single(warnings));
    }

    [Fact]
    public void UnknownNameGivesNullAndWarnsOnlyOnce()
    {
        var (bank, _) = Load($"{{ \"sounds\": {{ {Good} }} }}");
        var warnings = new List<string>();
        // A second capture is needed because the one inside Load has already ended when the
        // lookups are made.
        using (Log.Capture((level, message) => { if (level == LogLevel.Warning) warnings.Add(message); }))
        {
            Assert.Null(bank.GetSamples("nope"));
            Assert.Null(bank.GetSamples("nope"));
        }
        Assert.Contains("'nope'", Assert.Single(warnings));
    }

    [Fact]
    public void DuplicateNameKeepsTheFirstDefinition()
    {
        // The second definition is valid too, as noise needs no notes, so the single warning can
        // only be about the repeated name. The durations differ, 0.1 against 2, to show which one
        // was kept.
        var (bank, warnings) = Load($"{{ \"sounds\": {{ {Good}, \"good\": {{ \"duration\": 2, \"layers\": [ {{ \"wave\": \"noise\" }} ] }} }} }}");

        Assert.Equal(0.1f, bank.GetDefinition("good").Duration);
        Assert.Contains("twice", Assert.Single(warnings));
    }
}
