/*
 * Checks the one-line notice about the save at three points: after opening a damaged save, after a
 * fresh start, and when writing fails during play. Damaged files are prepared through ShellWorld's
 * prepareSave callback, which runs before the game opens its save. Each test then reads the bar's
 * Shown, which is null when there is nothing to tell.
 */
using Engine;

public sealed class SaveNoticeTests
{
    const string Prefs = "preferences.json";

    [Theory]
    [InlineData(SystemLanguage.English, false, SaveNotices.Restored, 300)]
    [InlineData(SystemLanguage.Russian, false, SaveNotices.Restored, 300)]
    [InlineData(SystemLanguage.English, true, SaveNotices.StartedOver, 0)]
    [InlineData(SystemLanguage.Russian, true, SaveNotices.StartedOver, 0)]
    public void A_damaged_save_is_told_in_one_line_once_in_the_players_language(SystemLanguage language, bool copyDamagedToo, string token, int coins)
    {
        // The language is set inside the callback as well, because the notice is already on the
        // bar when the constructor returns.
        using var world = new ShellWorld(prepareSave: folder =>
        {
            DeviceInfo.LanguageOverride = language;
            LocalizationRepository.Reset();
            DamagedSave(folder, copyDamagedToo);
        });

        var bar = Component.FindObjectOfType<SaveNoticeBar>();
        var expected = LocalizationRepository.Instance.Get(token);
        // A token without a text comes back as itself, so this proves that a real translation
        // exists before it is compared with the bar.
        Assert.NotEqual(token, expected);
        Assert.Equal(expected, bar.Shown);
        // With the kept copy intact its 300 coins return; with both files cut short the game
        // starts from 0.
        Assert.Equal(coins, world.Game.Coins);
        world.StepSeconds(8f);
        Assert.Null(bar.Shown);
    }

    [Fact]
    public void A_fresh_start_tells_nothing_and_logs_no_warning()
    {
        using var world = new ShellWorld();

        Assert.Null(Component.FindObjectOfType<SaveNoticeBar>().Shown);
        Assert.Empty(world.Warnings);
    }

    [Fact]
    public void Saves_that_fail_are_told_once_with_the_folder_and_the_game_plays_on()
    {
        using var world = new ShellWorld();
        var bar = Component.FindObjectOfType<SaveNoticeBar>();
        // A folder in the way of the temporary file fails every save, even for a user who may write anywhere.
        Directory.CreateDirectory(Path.Combine(world.DataDir, Prefs + ".tmp"));

        world.Game.AddCoins(40);
        world.Step();
        var shown = bar.Shown;
        // Waits out the first notice, so that the second failing save would be seen if it raised
        // another one.
        world.StepSeconds(8f);
        world.Game.AddCoins(2);
        world.StepSeconds(1f);

        Assert.Equal(SaveNotices.CannotSaveText(world.DataDir), shown);
        Assert.Contains(world.DataDir, shown);
        Assert.Null(bar.Shown);
        // The coins add up in memory, 40 + 2, although neither change could be written.
        Assert.Equal(42, world.Game.Coins);
        Assert.Equal("map", world.Screen());
    }

    /// <summary>A save with 300 coins that was opened once (so its copy was kept), then cut short.</summary>
    static void DamagedSave(string folder, bool copyDamagedToo)
    {
        var path = Path.Combine(folder, Prefs);
        new PreferenceStore(path).SetInt("Coins", 300);
        // Opening the store again is what keeps the copy, so it must happen before the file is
        // cut. A text of 90 characters would leave 45 in the save and, when the copy is damaged
        // too, 30 in the copy.
        var lastGood = new PreferenceStore(path).LastGoodPath;
        var text = File.ReadAllText(path);
        File.WriteAllText(path, text[..(text.Length / 2)]);
        if (copyDamagedToo) File.WriteAllText(lastGood, text[..(text.Length / 3)]);
    }
}
