using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// The whole game played in the real window through the pointer alone, then a kill mid-level and a restart.
/// With MEADOW_SOAK=1 the same player goes on through every level on the map instead.
/// </summary>
public sealed class GameJourneyWindowTests(ITestOutputHelper output)
{
    /// <summary>Level 10's win unlocks the first decoration of the home.</summary>
    static readonly string[] JourneyLevels = ["level 01", "level 02", "level 03", "level 04", "level 05", "level 06", "level 07", "level 08", "level 09", "level 10"];
    const string FailedLevel = "level 09";
    const string DoorLevel = "level 08";
    const string ReplacementLevel = "level 33";
    const string ReplacementDecoration = "armchair";
    const string Decoration = "bench";
    const string KilledLevel = "level 11";

    [WindowFact]
    public void APlayerGetsThroughTheFirstLevelsAndKeepsProgressAfterAKill()
    {
        var data = Directory.CreateTempSubdirectory("meadow-journey-").FullName;
        var shots = Path.Combine(AppContext.BaseDirectory, GameWindow.Soak ? "soak-shots" : "journey-shots");
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
        Kept kept;
        bool? sound;
        string look;
        using (var window = GameWindow.Start(data, shots))
        {
            var player = new Player(window, output);
            player.Tap("Start");
            player.Tap("Girl");
            window.Shot("character");
            player.Tap("Confirm");
            if (GameWindow.Soak)
            {
                PlayEveryLevel(player);
                return;
            }
            foreach (var level in JourneyLevels)
            {
                if (level == FailedLevel) ContinueAfterAFailure(player, level);
                else WinAndReturn(player, level);
                if (level == DoorLevel) player.FollowTheDoorHint();
            }
            sound = player.FlipSound();
            look = player.RestyleDecoration(Decoration);
            player.Tap("Back to the map");
            kept = Kept.Read(player.WaitFor(l => l.Reachable("Settings") != null, "the map"));
            output.WriteLine($"kept over the kill: {kept}, sound {sound}, {Decoration} {look}");
            player.OpenLevel(KilledLevel);
            player.MoveOnce();
            window.Shot("killed-mid-level");
            window.Kill();
            NoErrorsIn(window);
        }
        using (var window = GameWindow.Start(data, shots))
        {
            var player = new Player(window, output);
            player.Tap("Start");
            var map = player.WaitFor(l => l.Reachable("Settings") != null, "the map after the restart");
            window.Shot("after-restart");
            Assert.Equal(kept, Kept.Read(map));
            player.Tap("Settings");
            Assert.Equal(sound, player.WaitFor(l => l.Reachable("Sound") != null, "the sound switch after the restart").Reachable("Sound").On);
            player.Tap("Close");
            Assert.Equal(look, player.DecorationLook(Decoration));
            player.OpenLevel(KilledLevel);
            window.Quit();
            NoErrorsIn(window);
        }
    }

    /// <summary>
    /// The soak: every level in map order, each area entered by its signpost, with the map's tutorials followed;
    /// the figures are written out however it ends.
    /// </summary>
    void PlayEveryLevel(Player player)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var played = new List<string>();
        try
        {
            foreach (var area in MapScenes.Areas)
                foreach (var level in MapScenes.LevelsOf(area, BoardBot.Library.Levels).Select(l => l.AssetName))
                {
                    if (played.Count > 0 && MapArea.NumberOf(level) == area.FirstLevel) player.TapOnMap("To " + area.Name);
                    WinAndReturn(player, level);
                    played.Add(level);
                    if (level == DoorLevel) player.FollowTheDoorHint();
                    if (level != ReplacementLevel) continue;
                    player.RestyleDecoration(ReplacementDecoration);
                    player.Tap("Back to the map");
                }
            NoErrorsIn(player.Window);
        }
        finally
        {
            output.WriteLine($"soak: {played.Count} levels played (last {played.LastOrDefault()}), {player.Moves} moves, {ErrorLines(player.Window).Count} error lines, {clock.Elapsed:mm\\:ss}");
        }
    }

    /// <summary>
    /// Coins bought in the shop pay for a continue once the level has run out of turns; the level is then won
    /// (started over when the extra turns do not do it) and the map shows the coins left plus the reward.
    /// </summary>
    void ContinueAfterAFailure(Player player, string level)
    {
        player.BuyCoinsInTheShop();
        var left = player.FailAndBuyAContinue(level);
        var reward = Player.Number(WinAndReturn(player, level, restartWhenFailed: true), "Coins");
        Assert.Equal(left + reward, Player.Coins(player.WaitFor(l => l.Reachable("Settings") != null, "the map")));
    }

    /// <summary>Plays the level until it is won, keeps a screenshot of the win and goes back to the map.</summary>
    /// <returns>The screen of the level-complete window.</returns>
    static ScreenLook WinAndReturn(Player player, string level, bool restartWhenFailed = false)
    {
        var won = player.PlayLevel(level, restartWhenFailed);
        player.Window.Shot(level.Replace(' ', '-') + "-won");
        player.BackToMap("Settings");
        return won;
    }

    static void NoErrorsIn(GameWindow window)
    {
        var errors = ErrorLines(window);
        Assert.True(errors.Count == 0, $"the log holds errors:\n{string.Join('\n', errors.Take(20))}");
    }

    static List<string> ErrorLines(GameWindow window) =>
        window.LogText.Split('\n').Where(line => line.Contains("[Error]", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// What a restart must keep, as the map's HUD and level buttons (done, open or closed by their look) show it;
    /// not the timer to the next life, which runs on.
    /// </summary>
    sealed record Kept(string Coins, string Lives, string Levels)
    {
        public static Kept Read(ScreenLook map) => new(Text(map, "Amount"), $"{Text(map, "Count")} {Text(map, "Full")}",
            string.Join(", ", map.Targets.Where(t => t.Name.StartsWith("level ", StringComparison.Ordinal)).Select(t => $"{t.Name} {t.Picture}")));

        static string Text(ScreenLook look, string label) => look.Labels.FirstOrDefault(l => l.Name == label)?.Text ?? "(not shown)";
    }
}
