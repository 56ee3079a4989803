/*
 * Follows the choice of a character from the picker, through a restart, to the map, where the
 * chosen rig must be active and the other one hidden.
 */
using Engine;

public sealed class CharacterChoiceTests : IDisposable
{
    readonly MapWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The idle animations differ in case between the rigs, "idle" and "Idle", and the comparison
    /// is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(true, "Woman", "idle")]
    [InlineData(false, "Man", "Idle")]
    public void TheChosenCharacterIsKeptAndWalksTheMap(bool woman, string rig, string idle)
    {
        var picker = new SceneObject("Picker");
        var confirm = new SceneObject("Confirm", picker).AddComponent<Button>();
        var selector = picker.AddComponent<CharacterSelector>();
        selector.confirm = confirm;
        world.Step();
        Assert.False(confirm.Interactable);
        Assert.False(world.State.IsCharacterSelected);

        selector.Male(woman);
        selector.Confirm();
        // Restarting before the state is read makes the assertions below, and the map opened after
        // them, depend on what Confirm stored rather than on the picker.
        world.Restart();

        Assert.True(confirm.Interactable);
        Assert.True(world.State.IsCharacterSelected);
        Assert.Equal(woman, world.State.IsWoman);
        world.Open();
        Assert.Equal(rig, world.Player.skeleton.SceneObject.Name);
        Assert.True(world.Player.skeleton.SceneObject.ActiveSelf);
        Assert.False((woman ? world.Player.man : world.Player.woman).SceneObject.ActiveSelf);
        Assert.Equal(idle, world.Player.skeleton.AnimationName);
        Assert.False(world.Player.skeleton.Loop);
    }
}
