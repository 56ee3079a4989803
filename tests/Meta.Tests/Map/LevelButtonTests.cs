/*
 * Checks what the level buttons of the first map area show and do: state, stars, tap, order along
 * the path and drawing order of the numbers. MapWorld.Open marks the given levels as won and then
 * builds the map, so the buttons start from that state. A test that changes a level afterwards has
 * to call Refresh on the buttons before it looks at them.
 */
using Engine;
using Model;

public sealed class LevelButtonTests : IDisposable
{
    readonly MapWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A level is current when it is not won and is either the first or follows a won one. Wins
    /// therefore need not be in sequence: with 01 and 03 won, both 02 and 04 are current, which
    /// gives DCDCLL.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "CLLLLL")]
    [InlineData(new[] { "level 01", "level 02" }, "DDCLLL")]
    [InlineData(new[] { "level 01", "level 02", "level 03", "level 04", "level 05", "level 06" }, "DDDDDD")]
    [InlineData(new[] { "level 01", "level 03" }, "DCDCLL")]
    public void ButtonsShowDoneCurrentAndLocked(string[] completed, string expected)
    {
        world.Open(6, completed);

        var shown = string.Concat(world.Buttons.Select(b => b.State switch
        {
            LevelButtonState.Done => 'D',
            LevelButtonState.Current => 'C',
            _ => 'L',
        }));
        Assert.Equal(expected, shown);
        // Star is the mark of a level still to be won, so it is active on current and locked
        // buttons alike; the stars earned are in EarnedStars.
        Assert.Equal(expected.Select(c => c != 'D'), world.Buttons.Select(b => b.Star.ActiveSelf));
        Assert.Equal(expected.Select(c => c == 'D' ? "ui/level_button_done" : c == 'C' ? "ui/level_button" : "ui/level_button_locked"),
            world.Buttons.Select(b => b.Token.Sprite.TextureName));
    }

    [Fact]
    public void ALevelWonOnlyThroughItsEasierVersionHidesItsStarButStaysCurrent()
    {
        world.Open(3, "level 01", "level 02 easy");
        var second = world.Buttons[1];
        // The easier version is attached after the map was built, so the buttons take it into
        // account only through the Refresh calls below.
        second.Level.EasierVersion = new LevelParameters { AssetName = "level 02 easy", Name = "level 02 easy" };

        second.Refresh();
        world.Buttons[2].Refresh();

        // A win of the easier version hides the star as a full win would, but does not open the
        // next level: the second stays current and the third locked.
        Assert.False(second.Star.ActiveSelf);
        Assert.Equal(LevelButtonState.Current, second.State);
        Assert.Equal(LevelButtonState.Locked, world.Buttons[2].State);
    }

    [Fact]
    public void AWonLevelShowsItsBestStarsOverItsToken()
    {
        world.State.KeepLevelStars("level 01", 2);
        // The star is kept under the easier version's own name, and the second button must still
        // find it: one full star and two empty ones.
        world.State.KeepLevelStars("level 02 easy", 1);
        world.Open(3, "level 01", "level 02 easy");
        world.Buttons[1].Level.EasierVersion = new LevelParameters { AssetName = "level 02 easy", Name = "level 02 easy" };
        foreach (var button in world.Buttons) button.Refresh();

        Assert.Equal(["ui/star", "ui/star", "ui/star_empty"], Shown(world.Buttons[0]));
        Assert.Equal(["ui/star", "ui/star_empty", "ui/star_empty"], Shown(world.Buttons[1]));
        // A level that is not won shows no star row at all, not even empty stars.
        Assert.Empty(Shown(world.Buttons[2]));

        static IEnumerable<string> Shown(LevelButton button) =>
            button.EarnedStars.Where(s => s.SceneObject.ActiveSelf).Select(s => s.Sprite.TextureName);
    }

    [Fact]
    public void TappingAButtonAsksTheControllerForItsLevel()
    {
        world.Open(3);

        world.Tap(world.ScreenOf(world.Buttons[0].SceneObject));

        Assert.Equal([world.LevelDefinitions[0]], world.Host.Selected);
    }

    [Fact]
    public void ButtonsFollowAssetNameOrderAlongThePathUpwards()
    {
        world.Open(4);

        Assert.Equal(world.LevelDefinitions, world.Buttons.Select(b => b.Level));
        var heights = world.Buttons.Select(b => b.SceneObject.LocalPosition.Y).ToArray();
        // Sorting must change nothing, so no button may lie lower than the one before it; equal
        // heights would pass.
        Assert.Equal(heights.Order(), heights);
    }

    /// <summary>The map picture's trees reach under some numbers and the foreground leaves drift over them.</summary>
    [Fact]
    public void EveryLevelNumberIsDrawnAboveTheWholeMapOnALightRim()
    {
        world.Open(6);
        world.Step();

        var draws = world.Runtime.BuildDrawList().ToList();
        // Later entries in the draw list are painted over earlier ones, so a number must come
        // after this index. Sprites outside the world layer do not count.
        var lastSprite = draws.FindLastIndex(d => d.Kind == DrawKind.Sprite && d.Layer == DrawLayer.World);
        var dark = Color.FromHex("#4a2c1d");
        foreach (var number in Enumerable.Range(1, 6).Select(n => n.ToString()))
        {
            var copies = draws.Select((d, i) => (d, i)).Where(x => x.d.Kind == DrawKind.Text && x.d.Text == number).ToList();
            // Each number is drawn several times: once in the dark colour as the label, the other
            // copies forming the rim. Single fails if the dark copy is missing or doubled.
            var (label, at) = copies.Single(x => x.d.Color == dark);
            var rim = copies.Where(x => x.d.Color != dark).ToList();

            Assert.True(at > lastSprite, $"number {number} is drawn under a map sprite");
            // The rim must come before the label in the list, or it would cover it. Brightness is
            // the mean of the three channels: the dark label has (74 + 44 + 29) / 3 / 255, about
            // 0.19, far below the 0.8 asked of the rim.
            Assert.True(rim.Count >= 4 && rim.All(x => x.i < at && brightness(x.d.Color) > 0.8f), $"number {number} has no light rim under it");
            // Copies are needed on both sides of the label, here across and below in height, so a
            // plain drop shadow to one side fails.
            Assert.True(rim.Select(x => x.d.Center.X).Max() > label.Center.X && rim.Select(x => x.d.Center.X).Min() < label.Center.X);
            Assert.True(rim.Select(x => x.d.Center.Y).Max() > label.Center.Y && rim.Select(x => x.d.Center.Y).Min() < label.Center.Y);
        }
    }

    static float brightness(Color c) => (c.R + c.G + c.B) / 3f;
}
