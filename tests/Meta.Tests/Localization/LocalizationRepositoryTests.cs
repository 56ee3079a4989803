/*
 * Checks how a language table is picked, read and looked up, using both the shipped tables and
 * small ones written for a single test. useContent writes a table as "xx" under the world's data
 * directory and points ContentFolder there, so it has to run before LoadLanguage("xx"). The
 * language choice and the content folder are shared static state, while xUnit builds a new
 * instance of the class, and so a new MetaWorld, for each case. Dispose takes the folder override
 * away again.
 */
using Engine;

public sealed class LocalizationRepositoryTests : IDisposable
{
    /// <summary>
    /// Tokens that code looks up by name. A token missing here is not checked against the shipped
    /// tables.
    /// </summary>
    static readonly string[] tokensInCode =
    [
        "lives_title", "your_lives", "time_to_next_live",
        NotificationTexts.ReminderTitle, NotificationTexts.ReminderMessage,
        NotificationTexts.LivesRestoredTitle, NotificationTexts.LivesRestoredMessage
    ];

    readonly MetaWorld world = new();
    string contentDir;

    public void Dispose()
    {
        // The override is static and points inside this world's data directory, so it is cleared
        // first; left in place, it would make a later test look for the shipped tables there.
        ContentFolder.Override(null);
        world.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "ru", "Жизни", "Луговые узоры")]
    [InlineData(SystemLanguage.English, "en", "Lives", "Meadow Match")]
    public void TheSystemLanguagePicksTheTableAndTheWindowTitle(SystemLanguage system, string code, string livesTitle, string windowTitle)
    {
        // The language is set before the reset, so the next use of Instance picks by this value
        // and not by an earlier choice.
        DeviceInfo.LanguageOverride = system;
        LocalizationRepository.Reset();

        Assert.Equal(code, LocalizationRepository.Instance.CurrentLanguage);
        Assert.Equal(livesTitle, LocalizationRepository.Instance.Get("lives_title"));
        Assert.Equal(windowTitle, Application.Title);
    }

    [Fact]
    public void BothShippedTablesHoldTheSameTokensAndEveryTokenTheCodeUses()
    {
        var en = readTable("en");
        var ru = readTable("ru");

        Assert.Equal(en.Keys.Order(), ru.Keys.Order());
        Assert.All(tokensInCode, token => Assert.Contains(token, en.Keys));
        // A text that is the same in both languages fails here, even if it is only a name or a
        // number.
        Assert.All(en.Keys, token => Assert.NotEqual(en[token], ru[token]));
        // One Cyrillic letter is enough. The letters ё and Ё are listed apart because they lie
        // outside the а-я and А-Я ranges.
        Assert.All(ru.Values, text => Assert.Matches("[а-яА-ЯёЁ]", text));
    }

    /// <summary>
    /// Lines are split at the line feed alone, so "a;one\r\n" gives "one\r". A final line feed
    /// leaves an empty last line without a separator: the load returns false though a and b were
    /// both read. A repeated token takes its later text, and a third field is dropped. A token that
    /// was not read, such as c in the first row, comes back as itself.
    /// </summary>
    [Theory]
    [InlineData("a;one\nb;two", true, "one|two|c")]
    [InlineData("a;one\nb;two\n", false, "one|two|c")]
    [InlineData("a;one\r\nb;two", true, "one\r|two|c")]
    [InlineData("a;one\nbroken\nb;two\nc;three", false, "one|b|c")]
    [InlineData("a;one\n\nb;two", false, "one|b|c")]
    [InlineData("a;one;ignored\na;again\nc;x;y", true, "again|b|x")]
    public void TableLinesAreReadUntilTheFirstLineWithoutSeparator(string table, bool complete, string expected)
    {
        useContent(table);

        var loaded = LocalizationRepository.Instance.LoadLanguage("xx");

        Assert.Equal(complete, loaded);
        var repository = LocalizationRepository.Instance;
        Assert.Equal(expected, string.Join("|", repository.Get("a"), repository.Get("b"), repository.Get("c")));
    }

    [Fact]
    public void ABrokenLineIsReportedAndTheFinalLineFeedIsNot()
    {
        // The final line feed makes the load incomplete, as the rows above show, yet it must not
        // raise a warning.
        useContent("a;one\n");
        LocalizationRepository.Instance.LoadLanguage("xx");
        Assert.DoesNotContain(world.Warnings, w => w.Contains("has no ';'"));

        useContent("a;one\nbroken\n");
        LocalizationRepository.Instance.LoadLanguage("xx");
        Assert.Contains("Language table 'Localization/xx.txt': line 2 has no ';', so it and the lines after it are not read", world.Warnings);
    }

    [Fact]
    public void AMissingTokenShowsItselfAndIsReportedOnce()
    {
        useContent("a;one");
        var repository = LocalizationRepository.Instance;
        repository.LoadLanguage("xx");

        Assert.Equal("no_such_token", repository.Get("no_such_token"));
        // The second lookup is deliberate: Assert.Single below fails if it adds another warning.
        Assert.Equal("no_such_token", repository.Get("no_such_token"));

        Assert.Single(world.Warnings, w => w.Contains("'no_such_token'"));
    }

    [Fact]
    public void AMissingTableLeavesOnlyTokens()
    {
        useContent("a;one");
        var repository = LocalizationRepository.Instance;

        // The folder holds only xx.txt, so "zz" cannot load, and even "a", which xx.txt defines,
        // comes back as its token.
        Assert.False(repository.LoadLanguage("zz"));
        Assert.Equal("a", repository.Get("a"));
    }

    static Dictionary<string, string> readTable(string code)
    {
        // Without the trim, the final line feed would give an empty last line and fail the
        // separator check below.
        var lines = File.ReadAllText(ContentFolder.Combine("Localization", code + ".txt")).TrimEnd('\n').Split('\n');
        Assert.All(lines, line => Assert.Contains(';', line));
        // ToDictionary throws on a repeated key, so a token listed twice in a shipped table fails
        // the test too.
        return lines.Select(l => l.Split(';')).ToDictionary(p => p[0], p => p[1]);
    }

    void useContent(string table)
    {
        // The path is made once per test, so a second call overwrites the same xx.txt.
        contentDir ??= Path.Combine(world.DataDir, "content");
        Directory.CreateDirectory(Path.Combine(contentDir, "Localization"));
        File.WriteAllText(Path.Combine(contentDir, "Localization", "xx.txt"), table);
        ContentFolder.Override(contentDir);
    }
}
