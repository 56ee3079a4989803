using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The whole game played in the real window through the pointer alone, then a kill mid-level and a restart.</summary>
public sealed class GameJourneyWindowTests(ITestOutputHelper output)
{
    static readonly string[] FirstLevels = ["level 01", "level 02", "level 03", "level 04", "level 05"];

    [JourneyFact]
    public void APlayerGetsThroughTheFirstLevelsAndKeepsProgressAfterAKill()
    {
        var data = Directory.CreateTempSubdirectory("meadow-journey-").FullName;
        var shots = Path.Combine(AppContext.BaseDirectory, "journey-shots");
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
        Kept kept;
        bool? sound;
        using (var window = GameWindow.Start(data, shots))
        {
            var player = new Player(window, output);
            player.Tap("Start");
            player.Tap("Girl");
            window.Shot("character");
            player.Tap("Confirm");
            foreach (var level in FirstLevels)
            {
                player.PlayLevel(level);
                window.Shot(level.Replace(' ', '-') + "-won");
                player.BackToMap("Settings");
            }
            player.BuyCoinsInTheShop();
            player.Tap("Settings");
            var soundBefore = player.WaitFor(l => l.Reachable("Sound") != null, "the sound switch").Reachable("Sound").On;
            player.Tap("Sound");
            sound = player.WaitFor(l => l.Reachable("Sound")?.On != soundBefore, "the sound switch to flip").Reachable("Sound").On;
            window.Shot("settings");
            player.Tap("Close");
            player.Tap("Home door");
            player.WaitFor(l => l.Reachable("Back to the map") != null, "the home");
            window.Shot("home");
            player.Tap("Back to the map");
            kept = Kept.Read(player.WaitFor(l => l.Reachable("Settings") != null, "the map"));
            player.OpenLevel("level 06");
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
            player.OpenLevel("level 06");
            window.Quit();
            NoErrorsIn(window);
        }
    }

    void NoErrorsIn(GameWindow window)
    {
        var errors = window.LogText.Split('\n').Where(line => line.Contains("[Error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, $"the log holds errors:\n{string.Join('\n', errors.Take(20))}");
    }

    /// <summary>What a restart must keep, as the map's HUD shows it.</summary>
    sealed record Kept(string Coins, string Lives)
    {
        public static Kept Read(ScreenLook map) => new(Text(map, "Amount"), Text(map, "Full"));

        static string Text(ScreenLook look, string label) => look.Labels.FirstOrDefault(l => l.Name == label)?.Text ?? "(not shown)";
    }
}
