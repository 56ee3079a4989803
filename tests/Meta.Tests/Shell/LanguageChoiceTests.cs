/*
 * Drives the language buttons of the settings screen and reads the result from labels, a shop
 * offer and the window title. One test switches to Russian and back within a run; the other
 * carries the choice over a simulated restart. The helpers find labels and offers by object name
 * or product id, which stay the same when the language changes.
 */
using Engine;

/// <summary>The language chosen in the settings switches every screen and the window title at once, and is kept.</summary>
public sealed class LanguageChoiceTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    SettingsController settings => Component.FindObjectOfType<SettingsController>();

    /// <summary>
    /// Inactive labels are included because the shop's title is also read while the shop is closed.
    /// </summary>
    string text(SceneObject root, string name) =>
        root.GetComponentsInChildren<TextLabel>(includeInactive: true).First(l => l.SceneObject.Name == name).Text;

    string pouch() => world.Controller.ShopController.SceneObject.GetComponentsInChildren<ShopOfferView>(includeInactive: true)
        .Single(r => r.Product.Id == "coins_1200").Title.Text;

    void choose(string code)
    {
        world.Tap(ShellWorld.ButtonIn(settings.settingsScreen, "Language " + code));
        world.Step();
    }

    [Fact]
    public void ChoosingALanguageSwitchesTheScreensAndTheTitleAtOnce()
    {
        // The shop is visited in English before the switch, so the later check covers a screen
        // that was already shown in the old language.
        world.Tap(ShellWorld.ButtonIn(world.Controller.GameUICanvas, "Shop"));
        world.Press(Key.Escape);
        world.Tap(ShellWorld.ButtonIn(world.Controller.GameUICanvas, "Settings"));
        var shop = world.Controller.ShopController.SceneObject;
        Assert.Equal(("Settings", "Shop", "Pouch of coins", "Meadow Match"),
            (text(settings.settingsScreen, "Title"), text(shop, "Title"), pouch(), Application.Title));

        choose("ru");
        Assert.Equal(("Настройки", "Луговые узоры"), (text(settings.settingsScreen, "Title"), Application.Title));
        world.Press(Key.Escape);
        world.Tap(ShellWorld.ButtonIn(world.Controller.GameUICanvas, "Shop"));
        Assert.Equal(("Магазин", "Мешочек монет"), (text(shop, "Title"), pouch()));
        world.Press(Key.Escape);
        world.Tap(ShellWorld.ButtonIn(world.Controller.GameUICanvas, "Settings"));

        choose("en");
        Assert.Equal(("Settings", "Meadow Match"), (text(settings.settingsScreen, "Title"), Application.Title));
    }

    [Theory]
    [InlineData(null, "ru")]
    [InlineData(SystemLanguage.English, "en")]
    public void TheChoiceIsKeptForTheNextRunUnlessTheCommandLineAsksForALanguage(SystemLanguage? commandLine, string expected)
    {
        world.Tap(ShellWorld.ButtonIn(world.Controller.GameUICanvas, "Settings"));
        choose("ru");

        // The override has to be set before Reset, since the next read of Instance picks the
        // language afresh. With null the stored "ru" wins; with English the override beats it and
        // gives "en".
        DeviceInfo.LanguageOverride = commandLine;
        world.Restart();
        LocalizationRepository.Reset();

        Assert.Equal(expected, LocalizationRepository.Instance.CurrentLanguage);
    }
}
