/*
 * Checks the player state against its preference file: defaults, saving, reading damaged or older
 * values, and wiping. Tests set values through world.State or plant raw text through world.Store,
 * then call world.Restart so that a state is built again from what was stored. Levels, tutorials,
 * failed attempts and stars are saved as text tables of "name:value;" pieces, and flags as 1 or 0.
 * Tests that read the store directly pin down this format, which existing saves depend on.
 */
using System.Globalization;

public sealed class UserStateControllerTests : IDisposable
{
    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void FirstRunReadsDefaultsAndStartsTheRestorePeriodNow()
    {
        var state = world.State;

        Assert.Equal((5, 0, 0, 0, 0, 0), (state.Lives, state.Coins, state.Gnomes, state.Chickens, state.Bottles, state.Mushrooms));
        Assert.True(state.IsMusicOn && state.IsSoundsOn && state.Virgin);
        Assert.False(state.IsCharacterSelected || state.IsWoman);
        // An object nobody has touched is in state 1, not 0, and is still locked.
        Assert.Equal(1, state.GetReplaceableState("bench"));
        Assert.False(state.IsReplaceableUnlocked("bench"));
        Assert.Equal(0, state.GetLevelFailedAttempts("level 01"));
        Assert.False(state.IsLevelCompleted("level 01") || state.IsTutorialCompleted("tutorial_1_move"));
        Assert.Equal("", state.SceneToLoad);
        Assert.Empty(world.Warnings);
        Assert.Equal(world.Clock.Now, state.CountingTime);
        // The start of the restore period is saved on the first read, so the next start of the
        // game continues it and does not begin a new one.
        Assert.True(world.Store.HasKey("CountingTime"));
    }

    [Fact]
    public void EverythingSurvivesARestartThroughThePreferenceFile()
    {
        var state = world.State;
        state.Lives = 3;
        state.Coins = 40;
        state.Gnomes = 1; state.Chickens = 2; state.Bottles = 3; state.Mushrooms = 4;
        state.SetIsWoman(true);
        state.IsMusicOn = false;
        state.Virgin = false;
        state.SceneToLoad = "home";
        state.ActiveLevel = "forest";
        state.CountingTime = new DateTime(2026, 3, 14, 8, 5, 7);
        state.AddLevelFailedAttempt("level 03");
        state.AddLevelFailedAttempt("level 03");
        state.SetLevelCompleted("level 01");
        state.SetLevelCompleted("level 02");
        state.SetTutorialCompleted("tutorial_1_move");
        state.SetReplaceableState("bench", 2);
        state.UnlockReplaceable("bench");

        world.Restart();
        // The state is fetched again because the old reference belongs to the time before the
        // restart.
        state = world.State;

        Assert.Equal((3, 40, 1, 2, 3, 4), (state.Lives, state.Coins, state.Gnomes, state.Chickens, state.Bottles, state.Mushrooms));
        Assert.True(state.IsWoman && state.IsCharacterSelected && state.IsSoundsOn);
        Assert.False(state.IsMusicOn || state.Virgin);
        Assert.Equal(("home", "forest"), (state.SceneToLoad, state.ActiveLevel));
        Assert.Equal(new DateTime(2026, 3, 14, 8, 5, 7), state.CountingTime);
        Assert.Equal(2, state.GetLevelFailedAttempts("level 03"));
        Assert.True(state.IsLevelCompleted("level 02") && state.IsTutorialCompleted("tutorial_1_move"));
        Assert.Equal(2, state.GetReplaceableState("bench"));
        Assert.True(state.IsReplaceableUnlocked("bench"));
        // The two tables and the flags are compared in their stored form as well, because a change
        // of format that reads back its own output would still lose existing saves.
        Assert.Equal("level 01:True;level 02:True;", world.Store.GetString("completedLevels"));
        Assert.Equal("level 03:2;", world.Store.GetString("failedAttempts"));
        Assert.Equal((1, 0, 1), (world.Store.GetInt("IsWoman"), world.Store.GetInt("IsMusicOn"), world.Store.GetInt("bench_unlocked")));
    }

    [Theory]
    [InlineData("completedLevels", "level 01:True;level 02;level 03:True;", "level 01:True;", true)]
    [InlineData("completedLevels", "level 01:true;", "level 01:True;", false)]
    [InlineData("completedLevels", "level 01: FALSE ;", "level 01:False;", false)]
    [InlineData("completedLevels", "level 01:yes;level 02:True;", "", true)]
    [InlineData("failedAttempts", ";;level 05:3;;", "level 05:3;", false)]
    [InlineData("failedAttempts", "level 05:3:extra;", "level 05:3;", false)]
    [InlineData("failedAttempts", "level 05: -2 ;level 06:two;level 07:1;", "level 05:-2;", true)]
    public void SavedTableTextIsReadUpToTheFirstDamagedPiece(string key, string stored, string rewritten, bool damaged)
    {
        // Reading stops at the first piece that cannot be read. In "level 01:True;level 02;level
        // 03:True;" the second piece has no value, so level 01 is kept and level 03 is dropped
        // although it is well formed. Empty pieces, spaces around a value, letter case and a third
        // field do no harm.
        world.Store.SetString(key, stored);
        world.Store.SetString("showedTutorials", "tutorial_1_move:True;");
        world.Store.SetInt("Coins", 120);
        world.Restart();

        // After this change the table under test has been written back in its normal form, for
        // example " FALSE " as "False".
        world.State.SetTutorialCompleted("tutorial_2_rocket");

        Assert.Equal(rewritten, world.Store.GetString(key));
        // Damage in one table must not reach the other table or the coins.
        Assert.Equal("tutorial_1_move:True;tutorial_2_rocket:True;", world.Store.GetString("showedTutorials"));
        Assert.Equal(120, world.State.Coins);
        var warning = "Exception in serializing dictionary! Object string: " + stored;
        // The warning quotes the whole stored text, and must be absent when the text was only
        // untidy.
        Assert.Equal(damaged, world.Warnings.Contains(warning));
    }

    [Fact]
    public void EachLevelKeepsItsBestStarsUnderItsOwnKeyAcrossARestart()
    {
        world.State.SetLevelCompleted("level 01");
        world.State.KeepLevelStars("level 01", 2);
        world.State.KeepLevelStars("level 02", 1);
        // One star after two is ignored, while the three that follow replace them: only a better
        // result is kept.
        world.State.KeepLevelStars("level 01", 1);
        world.State.KeepLevelStars("level 01", 3);

        world.Restart();

        Assert.Equal((3, 1, 0), (world.State.GetLevelStars("level 01"), world.State.GetLevelStars("level 02"), world.State.GetLevelStars("level 03")));
        Assert.Equal("level 01:3;level 02:1;", world.Store.GetString("levelStars"));
        // Level 02 has a star but was never set as completed, so the two tables must stay
        // independent.
        Assert.Equal("level 01:True;", world.Store.GetString("completedLevels"));
    }

    [Fact]
    public void StoredStarsBeyondTheMostAreReadAsTheMost()
    {
        // Stars are limited to 0 to 3 on reading: 7 becomes 3 and -1 becomes 0.
        world.Store.SetString("levelStars", "level 01:7;level 02:-1;");
        world.Restart();

        Assert.Equal((3, 0), (world.State.GetLevelStars("level 01"), world.State.GetLevelStars("level 02")));
    }

    [Fact]
    public void CountersStayAtZeroWhereTheyMust()
    {
        world.State.Lives = -3;
        // No attempt is recorded for this level, so the decrease has to end at 0 and not at -1.
        world.State.DecreaseLevelFailedAttempt("level 04");

        // The fallback of 99 tells a stored zero from a missing key.
        Assert.Equal(0, world.Store.GetInt("Lives", 99));
        Assert.Equal("level 04:0;", world.Store.GetString("failedAttempts"));
    }

    [Fact]
    public void ChoosingTheManStillCountsAsAChosenCharacter()
    {
        world.State.SetIsWoman(false);

        // Having chosen is separate from the choice: false must be stored as 0, since a missing
        // key means that no character was picked. The fallback of 7 below would reveal a missing
        // key.
        Assert.True(world.State.IsCharacterSelected);
        Assert.False(world.State.IsWoman);
        Assert.Equal(0, world.Store.GetInt("IsWoman", 7));
    }

    [Fact]
    public void RestorePeriodStartSurvivesALocaleChange()
    {
        // Day 11 and month 3 can be swapped and still form a valid date, so the value is compared
        // and not just the absence of a warning.
        var start = new DateTime(2026, 3, 11, 21, 4, 9);
        using (new CultureScope("ru-RU")) world.State.CountingTime = start;
        world.LogLines.Clear();

        using (new CultureScope("en-US"))
        {
            world.Restart();
            Assert.Equal(start, world.State.CountingTime);
        }
        Assert.DoesNotContain(world.Warnings, w => w.StartsWith("Bad date format: "));
    }

    [Fact]
    public void AnOlderCultureFormattedDateIsStillRead()
    {
        using var culture = new CultureScope("en-GB");
        // British order puts the day first, as in 02/01/2026; read month first it would become 1
        // February. The culture stays in force during the restart, because the text does not say
        // which order it uses.
        world.Store.SetString("CountingTime", new DateTime(2026, 1, 2, 3, 4, 5).ToString(CultureInfo.CurrentCulture));
        world.Restart();

        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), world.State.CountingTime);
    }

    [Fact]
    public void ADamagedDateIsReportedAndTheRestorePeriodStartsNow()
    {
        world.Store.SetString("CountingTime", "half past never");
        world.Restart();

        Assert.Equal(world.Clock.Now, world.State.CountingTime);
        // Comparing the whole list also shows that the damaged date is reported just once.
        Assert.Equal(["Bad date format: half past never"], world.Warnings);
    }

    [Fact]
    public void CleanStateForgetsProgressHeldInMemoryToo()
    {
        world.State.SetLevelCompleted("level 01");
        world.State.Coins = 500;

        world.State.CleanState();
        // Saving something after the wipe is the point of the test: progress still held in memory
        // would be written back to the store here.
        world.State.SetTutorialCompleted("tutorial_1_move");

        Assert.Equal((5, 0), (world.State.Lives, world.State.Coins));
        Assert.False(world.State.IsLevelCompleted("level 01"));
        Assert.Equal("", world.Store.GetString("completedLevels"));
    }

    sealed class CultureScope : IDisposable
    {
        /// <summary>
        /// Captured by the field initialiser, which runs before the constructor changes the
        /// culture.
        /// </summary>
        readonly CultureInfo previous = CultureInfo.CurrentCulture;

        public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = previous;
    }
}
