/// <summary>
/// Checks how saved numbers and dates outside their range are handled when the player state is
/// loaded. Each test writes the preference file by hand, restarts the world so that the file is
/// read again, then compares the state and the exact list of warnings.
/// </summary>
public sealed class SavedRangesTests : IDisposable
{
    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Counters_below_zero_are_raised_to_zero_with_a_warning_naming_key_and_value()
    {
        // Covers values just below zero and the lowest int, next to two valid counters that must
        // pass unchanged and without a warning.
        File.WriteAllText(world.PreferencesPath, """{ "Lives": -5, "Coins": -2147483648, "Gnomes": -1, "Chickens": 2, "Bottles": 9 }""");
        world.Restart();
        var state = world.State;

        Assert.Equal((0, 0, 0, 2, 9), (state.Lives, state.Coins, state.Gnomes, state.Chickens, state.Bottles));
        Assert.Equal(
            ["Saved value Lives = -5 is out of range (0 or more); using 0",
             "Saved value Coins = -2147483648 is out of range (0 or more); using 0",
             "Saved value Gnomes = -1 is out of range (0 or more); using 0"],
            world.Warnings);
        // The corrected value must also hold on the next load.
        world.Restart();
        Assert.Equal(0, world.State.Lives);
    }

    [Fact]
    public void Bought_lives_above_five_are_kept()
    {
        File.WriteAllText(world.PreferencesPath, """{ "Lives": 9 }""");
        world.Restart();

        Assert.Equal(9, world.State.Lives);
        Assert.Empty(world.Warnings);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60 * 24 * 400, true)]
    public void A_restore_period_starting_far_ahead_starts_now_instead(int minutesAhead, bool refused)
    {
        // 30 minutes ahead is accepted; 60 * 24 * 400 minutes is 400 days ahead and is replaced by
        // the current time.
        var start = world.Clock.Now.AddMinutes(minutesAhead);
        // The round-trip format keeps every tick, so the accepted start can be compared for
        // equality.
        var text = start.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        File.WriteAllText(world.PreferencesPath, $$"""{ "CountingTime": "{{text}}" }""");
        world.Restart();

        Assert.Equal(refused ? world.Clock.Now : start, world.State.CountingTime);
        Assert.Equal(refused ? [$"Saved value CountingTime = {text} lies in the future; the restore period starts now"] : [], world.Warnings);
    }
}
