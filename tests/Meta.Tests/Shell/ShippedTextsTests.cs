using Engine;
using Model;

/// <summary>
/// Every token a player can meet has a text in both language tables: the labels laid out in the screens, the
/// shipped levels' titles, their story lines and speakers, the shop's products and the unlock notices. A missing
/// row would show the bare token on screen.
/// </summary>
public sealed class ShippedTextsTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Languages => new() { "en", "ru" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLabelOfTheScreensHasAText(string language)
    {
        SceneManager.Register(StartupScene.Name, _ => StartupScene.Build(() => 1f));
        LevelListScene.Register();
        LoadScene(StartupScene.Name);
        LoadScene(LevelListScene.Name);

        var tokens = ScreenTokens().ToList();
        Assert.Contains("level_moves", tokens);
        Assert.Contains("start_button", tokens);
        AssertAllIn(language, tokens);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTextOfTheContentHasAText(string language)
    {
        var shop = world.Controller.ShopController;
        shop.Show();
        world.Step();
        var levels = LevelLibrary.Load().Levels;
        Assert.NotEmpty(levels);
        Assert.NotEmpty(shop.Store.Products);
        foreach (var level in levels) DialogueLibrary.Shared.Apply(level);
        var lines = levels.SelectMany(l => (l.IntroDialog ?? []).Concat(l.OutroDialog ?? []))
            .SelectMany(l => new[] { l, l.WomanOption }).Where(l => l != null).ToList();

        AssertAllIn(language, levels.Select(l => l.Name)
            .Concat(lines.Select(l => l.Text))
            .Concat(lines.Where(l => !string.IsNullOrEmpty(l.Head)).Select(l => DialogView.SpeakerToken(l.Head)))
            .Concat(shop.Store.Products.Select(PayoutIcons.TitleToken))
            .Concat(world.Controller.itemUnlockedView.AvailabeleItems.Select(i => i.Message)));
    }

    /// <summary>Tokens of the labels of every loaded scene, the hidden windows included.</summary>
    static IEnumerable<string> ScreenTokens() =>
        SceneManager.LoadedScenes.SelectMany(s => s.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<LocalizeText>(true))
            .Select(t => t.Token).Where(t => !string.IsNullOrEmpty(t));

    void LoadScene(string name)
    {
        var load = SceneManager.LoadSceneAsync(name);
        world.Step(5);
        Assert.True(load.IsDone, $"{name} did not load: {load.Error}");
    }

    static void AssertAllIn(string language, IEnumerable<string> tokens)
    {
        var path = Path.Combine(ContentFolder.Path, LocalizationRepository.TablePath(language));
        var table = File.ReadAllLines(path).Select(l => l.Split(';')[0]).ToHashSet();
        var missing = tokens.Where(t => !table.Contains(t)).Distinct().Order().ToList();
        Assert.True(missing.Count == 0, $"'{language}' has no text for: {string.Join(", ", missing)}");
    }
}
