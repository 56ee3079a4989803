/*
 * Checks how dialogue files are turned into lines for levels and for figures on the map. FromTexts
 * builds a library from pairs of path and text, so single files can be tried, damaged ones
 * included, while Load reads the shipped content. Apply then fills the dialogues of a level from
 * the file that carries its asset name, and Talk returns the lines of a map figure.
 */
using Model;

public sealed class DialogueLibraryTests : IDisposable
{
    const string Stored = """{ "IntroDialog": [ { "Head": "portraits/granny", "OpponentPhrase": true, "Text": "stored_intro" } ], "OutroDialog": [ { "Text": "stored_outro" } ] }""";

    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The expected text is the intro and the outro joined by "|", so "|" alone means no text in
    /// either. Each dialogue is filled separately: a level with its own intro keeps it and still
    /// receives the stored outro. A file for another level changes nothing.
    /// </summary>
    public static TheoryData<string, string, string[], string> Cases => new()
    {
        { "level 01", Stored, null, "stored_intro|stored_outro" },
        { "level 01", Stored, ["own_intro"], "own_intro|stored_outro" },
        { "level 02", Stored, null, "|" },
        { "level 01", """{ "IntroDialog": [ { "Head": "x" } ] }""", null, "|" },
        { "level 01", "{ not json", null, "|" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void StoredLinesFillInALevelWithoutLinesOfItsOwn(string file, string text, string[] ownIntro, string expected)
    {
        // Without own lines the intro stays null and not an empty array.
        var level = new LevelParameters { AssetName = "level 01", IntroDialog = ownIntro?.Select(t => new DialogLine { Text = t }).ToArray() };

        DialogueLibrary.FromTexts([($"dialogues/{file}.json", text)]).Apply(level);

        Assert.Equal(expected, texts(level.IntroDialog) + "|" + texts(level.OutroDialog));
    }

    [Fact]
    public void ADamagedFileIsLoggedWithItsName()
    {
        DialogueLibrary.FromTexts([("dialogues/level 05.json", """{ "OutroDialog": [ 3 ] }""")]);

        // The message names the file and the position inside it, so that the bad entry can be
        // found.
        Assert.Contains(world.LogLines, l => l.Message.Contains("'dialogues/level 05.json'") && l.Message.Contains("OutroDialog[0]"));
    }

    [Fact]
    public void EveryShippedLineHasATextInBothLanguages()
    {
        var tokens = DialogueLibrary.Load().AllLines.SelectMany(l => new[] { l.Text, l.WomanOption?.Text }).Where(t => t != null).ToList();
        // Two known tokens prove that lines were really loaded; the check over all tokens below
        // would pass on an empty list.
        Assert.Contains("dlg_l01_intro_1", tokens);
        Assert.Contains("dlg_map_granny_1", tokens);
        foreach (var language in new[] { "en", "ru" })
        {
            // The first field of each table row is its key, so this checks that an entry exists,
            // not what it says.
            var table = File.ReadAllLines(Path.Combine(Engine.ContentFolder.Path, LocalizationRepository.TablePath(language))).Select(l => l.Split(';')[0]).ToHashSet();
            Assert.All(tokens, t => Assert.Contains(t, table));
        }
    }

    /// <summary>Every area's first and last level and every level that unlocks a decoration has a story around it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(20)]
    [InlineData(33)]
    [InlineData(34)]
    [InlineData(39)]
    [InlineData(45)]
    [InlineData(52)]
    [InlineData(60)]
    public void TheStoryMarksTheAreasAndTheUnlocks(int number)
    {
        var level = new LevelParameters { AssetName = MapArea.LevelName(number) };

        DialogueLibrary.Load().Apply(level);

        Assert.NotEmpty(level.IntroDialog.Concat(level.OutroDialog));
    }

    [Fact]
    public void TheGirlHasHerOwnWordingWhereverThePlayerSpeaks()
    {
        var players = DialogueLibrary.Load().AllLines.Where(l => !l.OpponentPhrase).ToList();

        // Needed because the check below would pass if no player lines were found.
        Assert.NotEmpty(players);
        Assert.All(players, l => Assert.Equal("portraits/girl", l.WomanOption?.Head));
    }

    [Fact]
    public void AMapFigureWithoutLinesSaysSoAndTellsNothing()
    {
        var library = DialogueLibrary.FromTexts([("dialogues/map owl.json", """{ "Lines": [ { "Head": "portraits/owl", "OpponentPhrase": true, "Text": "hoot" } ] }""")]);

        // The figure's name is the file name without folder and extension.
        Assert.Equal(["hoot"], library.Talk("map owl").Select(l => l.Text));
        Assert.Empty(library.Talk("map heron"));
        Assert.Contains(world.Warnings, w => w.Contains("'map heron'"));
    }

    /// <summary>
    /// A null array and one without lines give the same empty string.
    /// </summary>
    static string texts(DialogLine[] lines) => string.Join(",", (lines ?? []).Select(l => l.Text));
}
