/*
 * Checks where the character starts, how it walks on after a win and what interrupts it. A test
 * opens the map with some levels won, records another win in the player state and calls
 * MovePlayerToNextLevel; the walk itself happens in the frames stepped afterwards, until IsWalking
 * turns false. The loops end after 1800 frames, a minute of game time, so a walk that never ends
 * fails an assertion instead of hanging the run.
 */
using System.Numerics;
using Engine;

public sealed class WalkingTests : IDisposable
{
    readonly MapWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Buttons count from 0, so two wins put the character at button 2, the third level. With all
    /// six won there is no next level and it stays at the last button, 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(6, 5)]
    public void TheCharacterStartsBesideTheFirstLevelNotWon(int won, int expectedButton)
    {
        world.Open(6, SceneWorld.Levels(won).Select(l => l.AssetName).ToArray());

        Assert.Equal(expectedButton, world.NearestButton());
        Assert.True(world.DistanceTo(expectedButton) < besideButton, $"{world.DistanceTo(expectedButton)} from button {expectedButton}");
    }

    [Fact]
    public void TheMapOpensCentredOnTheCurrentLevel()
    {
        // The fourth of six levels is far enough from the ends of the map that the scroll limits
        // do not prevent centring.
        world.Open(6, "level 01", "level 02", "level 03");

        var screen = world.ScreenOf(world.Player.SceneObject);
        Assert.InRange(screen.Y, Screen.Height * 0.35f, Screen.Height * 0.65f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AfterAWinTheCharacterWalksAlongThePathToTheNextButton(int won)
    {
        world.Open(6, SceneWorld.Levels(won).Select(l => l.AssetName).ToArray());
        // The win is recorded after opening, so the character still stands at button number won
        // and has to walk to won + 1.
        world.State.SetLevelCompleted(world.LevelDefinitions[won].AssetName);

        world.Walking.MovePlayerToNextLevel();
        Assert.True(world.Walking.IsWalking);
        Assert.Equal("walk", world.Player.skeleton.AnimationName);
        var farthestFromPath = 0f;
        for (var i = 0; i < 30 * 60 && world.Walking.IsWalking; i++)
        {
            world.Step();
            // The largest distance over the whole walk is kept, so a short cut is caught even if
            // the character arrives at the right button.
            farthestFromPath = Math.Max(farthestFromPath, distanceToPath(world.Player.SceneObject.LocalPosition));
        }

        Assert.False(world.Walking.IsWalking);
        Assert.True(won + 1 == world.NearestButton(), $"nearest {world.NearestButton()}, {world.DistanceTo(won + 1)} from button {won + 1}, at {world.Player.SceneObject.LocalPosition}");
        Assert.True(world.DistanceTo(won + 1) < besideButton);
        Assert.True(farthestFromPath < 1.5f, $"strayed {farthestFromPath} units from the path");
        Assert.Equal("Idle", world.Player.skeleton.AnimationName);
        Assert.DoesNotContain(world.Warnings, w => w.Contains("could not reach"));
    }

    [Fact]
    public void AWalkRequestWhileWalkingOrOffTheMapIsIgnored()
    {
        world.Open(6);
        world.State.SetLevelCompleted("level 01");
        // The win is already recorded, so only the covered map can be the reason that no walk
        // starts.
        world.Host.IsMap = false;
        world.Walking.MovePlayerToNextLevel();
        Assert.False(world.Walking.IsWalking);

        world.Host.IsMap = true;
        world.Walking.MovePlayerToNextLevel();
        world.Step(3);
        // This second win would make button 2 the target, but the request comes in mid-walk, so
        // the character must still end at button 1.
        world.State.SetLevelCompleted("level 02");
        world.Walking.MovePlayerToNextLevel();
        for (var i = 0; i < 30 * 60 && world.Walking.IsWalking; i++) world.Step();

        Assert.Equal(1, world.NearestButton());
        // One such log line for three requests shows that only one of them set a target.
        Assert.Single(world.LogLines, l => l.Message.StartsWith("targetPosition: "));
    }

    [Fact]
    public void StopEndsAWalkTheHiddenMapCutOff()
    {
        world.Open(6);
        world.State.SetLevelCompleted("level 01");
        world.Walking.MovePlayerToNextLevel();
        world.Step(2);

        // Hiding the map cuts the walk off but leaves IsWalking set, and a new request would then
        // be ignored. Stop clears it, so that WalkToEnd can start again towards button 1.
        world.Map.SceneObject.SetActive(false);
        world.Step(2);
        world.Map.SceneObject.SetActive(true);
        Assert.True(world.Walking.IsWalking);
        world.Walking.Stop();

        Assert.False(world.Walking.IsWalking);
        world.WalkToEnd();
        Assert.Equal(1, world.NearestButton());
    }

    [Fact]
    public void TheCharacterIsSmallerHigherUpTheMap()
    {
        world.Open(6);
        var low = world.Player.SceneObject.LocalScale.Y;
        // Winning the whole map sends the character to the top button, to compare with the scale
        // taken at the bottom.
        foreach (var level in world.LevelDefinitions) world.State.SetLevelCompleted(level.AssetName);

        world.WalkToEnd();
        world.Step();

        var high = world.Player.SceneObject.LocalScale.Y;
        Assert.True(high < low, $"{high} at the top, {low} at the bottom");
        Assert.InRange(high, 0.95f, 1f);
        Assert.InRange(low, 0.95f, 1f);
    }

    /// <summary>How far from its button the character may stand: its stand offset, and a little for the path's turns.</summary>
    float besideButton => world.Walking.StandOffset.Length() + 1f;

    /// <summary>
    /// Measures to the nearest listed point, not to the line between points, so it can exceed the
    /// true distance by up to half the gap between neighbours.
    /// </summary>
    float distanceToPath(Vector2 at) => world.Walking.Positions.Min(p => Vector2.Distance(p, at));
}
