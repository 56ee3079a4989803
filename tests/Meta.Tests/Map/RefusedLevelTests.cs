/*
 * Checks that a level whose file was refused leaves a closed token on the map and does not block
 * the levels after it. The Tokens helpers turn a map into positions by shown number, so a map with
 * a gap can be compared with a whole one.
 */
using System.Numerics;
using Engine;

public sealed class RefusedLevelTests
{
    [Fact]
    public void A_refused_level_keeps_its_place_and_number_as_a_closed_token()
    {
        // This world is disposed inside the helper before the next one is created; only plain
        // positions are kept from it.
        var whole = Tokens(world => world.Open(6));
        using var world = new MapWorld();
        world.OpenWithRefused(6, 5);
        var refused = Tokens(world);

        // The refused 5 must still be among the numbers, so level 06 is not renumbered.
        Assert.Equal(whole.Keys, refused.Keys);
        foreach (var (number, at) in whole) Assert.True(Vector2.Distance(at, refused[number]) < 0.001f, $"token {number} moved");
        var closed = world.Walking.SceneObject.Children.Single(c => c.GetComponent<LevelButton>() == null && c.Name.Contains("not loaded"));
        Assert.Equal("5", closed.Children.Single(c => c.Name == "Number").GetComponent<WorldLabel>().Text);
        Assert.Equal(LocalizationRepository.Instance.Get(LevelButtonBuilder.NotLoadedToken), closed.Children.Single(c => c.Name == "Not loaded").GetComponent<WorldLabel>().Text);
        Assert.Null(closed.GetComponent<Collider>());
    }

    [Fact]
    public void The_level_after_a_refused_one_opens_when_the_one_before_is_won()
    {
        using var world = new MapWorld();
        // The wins are stored first because the map is built from the saved state.
        foreach (var won in new[] { "level 01", "level 02", "level 03", "level 04" }) world.State.SetLevelCompleted(won);
        world.OpenWithRefused(6, 5);

        Assert.Equal(["level 01", "level 02", "level 03", "level 04", "level 06"], world.Buttons.Select(b => b.Level.AssetName));
        // Index 4 is level 06, since the refused level has no button. The won level 04 is then the
        // one before it, which makes it current.
        Assert.Equal(LevelButtonState.Current, world.Buttons[4].State);
    }

    static Dictionary<string, Vector2> Tokens(Action<MapWorld> open)
    {
        using var world = new MapWorld();
        open(world);
        return Tokens(world);
    }

    /// <summary>Each token on the map by the number it shows.</summary>
    static Dictionary<string, Vector2> Tokens(MapWorld world) =>
        world.Walking.SceneObject.Children
            .Select(c => (Label: c.Children.FirstOrDefault(n => n.Name == "Number")?.GetComponent<WorldLabel>(), c.LocalPosition))
            .Where(t => t.Label != null)
            .ToDictionary(t => t.Label.Text, t => t.LocalPosition);
}
