/*
 * Checks how dialogue files supply story lines to levels that have none of their own, and that the
 * shipped files match the language tables. Small JSON texts are fed in under a file path, applied
 * to a level and compared as joined token strings. The last test loads the real content instead.
 */
using Model;

public sealed class DialogueLibraryTests : IDisposable
{
    const string Stored = """{ "IntroDialog": [ { "Head": "portraits/granny", "OpponentPhrase": true, "Text": "stored_intro" } ], "OutroDialog": [ { "Text": "stored_outro" } ] }""";

    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The expected text is the intro tokens, a bar, then the outro tokens. Intro and outro fall
    /// back separately, so a level with its own intro still gets the stored outro. A file for
    /// another level, a line without Text or broken JSON leaves both empty.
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
        var level = new LevelParameters { AssetName = "level 01", IntroDialog = ownIntro?.Select(t => new DialogLine { Text = t }).ToArray() };

        DialogueLibrary.FromTexts([($"dialogues/{file}.json", text)]).Apply(level);

        Assert.Equal(expected, texts(level.IntroDialog) + "|" + texts(level.OutroDialog));
    }

    [Fact]
    public void ADamagedFileIsLoggedWithItsName()
    {
        DialogueLibrary.FromTexts([("dialogues/level 05.json", """{ "OutroDialog": [ 3 ] }""")]);

        // The message must give the path and the position, since a content author needs both to
        // find the bad entry; here element 0 is a number instead of an object.
        Assert.Contains(world.LogLines, l => l.Message.Contains("'dialogues/level 05.json'") && l.Message.Contains("OutroDialog[0]"));
    }

    [Fact]
    public void EveryShippedLineHasATextInBothLanguages()
    {
        var library = DialogueLibrary.Load();
        foreach (var language in new[] { "en", "ru" })
        {
            var table = File.ReadAllLines(Path.Combine(Engine.ContentFolder.Path, LocalizationRepository.TablePath(language))).Select(l => l.Split(';')[0]).ToHashSet();
            foreach (var name in new[] { "level 01", "level 02", "level 03" })
            {
                var level = new LevelParameters { AssetName = name };
                library.Apply(level);
                // Concat throws on null, so each of these levels must receive both an intro and an
                // outro. Lines without a woman's version yield null and are filtered out.
                var tokens = level.IntroDialog.Concat(level.OutroDialog).SelectMany(l => new[] { l.Text, l.WomanOption?.Text }).Where(t => t != null).ToList();
                Assert.NotEmpty(tokens);
                Assert.All(tokens, t => Assert.Contains(t, table));
            }
        }
    }

    /// <summary>
    /// Missing lines count as none, so a level left untouched gives "|".
    /// </summary>
    static string texts(DialogLine[] lines) => string.Join(",", (lines ?? []).Select(l => l.Text));
}
