/*
 * Checks the music and sound switches in the settings window and in the level's own panel. The
 * toggles are inverted: IsOn means that the music or sound is switched off. Tests open a panel,
 * set a toggle and compare the saved state, the listener volume and the soundtrack component.
 */
using Engine;

public sealed class SettingsTests : IDisposable
{
    readonly ShellWorld world = new();

    SettingsController settings => Component.FindObjectOfType<SettingsController>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFirstStartHasMusicAndSoundOnAndBothTogglesOff()
    {
        settings.TogglePresence();

        Assert.Equal((false, false, 1f, true), (settings.MusicToggle.IsOn, settings.SoundsToggle.IsOn, AudioListener.Volume, world.Controller.Ost.Enabled));
        Assert.StartsWith("ID: ", settings.IDLabel.Text);
        Assert.Equal(1, world.Controller.OverlayCount);
    }

    [Fact]
    public void SoundOffSilencesEverythingWhileTheMusicSwitchStaysOn()
    {
        settings.TogglePresence();
        settings.SoundsToggle.IsOn = true;

        // Sound off works through the listener volume, which mutes the music too, while the
        // music's own switch and component stay on.
        Assert.Equal((0f, true, true), (AudioListener.Volume, world.State.IsMusicOn, world.Controller.Ost.Enabled));
        Assert.False(world.State.IsSoundsOn);
    }

    [Fact]
    public void MusicOffDisablesTheMusicAndSurvivesARestart()
    {
        settings.TogglePresence();
        settings.MusicToggle.IsOn = true;
        Assert.False(world.Controller.Ost.Enabled);

        world.Restart();

        Assert.False(world.State.IsMusicOn);
        Assert.True(world.State.IsSoundsOn);
    }

    [Fact]
    public void OpeningAndClosingTheScreensNeverFlipsASwitch()
    {
        world.Controller.LevelSelected(TestLevels.Winnable());
        world.Settle();
        settings.TogglePresence();
        settings.SoundsToggle.IsOn = true;
        settings.TogglePresence();
        settings.TogglePresence();
        // The panel may be inactive until it is shown, so the search has to include inactive
        // objects.
        var field = world.Controller.LevelView.SceneObject.GetComponentInChildren<FieldSettingsController>(includeInactive: true);
        field.ShowHide();
        field.ShowHide();

        Assert.Equal((true, false), (world.State.IsMusicOn, world.State.IsSoundsOn));
        // The level's panel takes its toggles from the saved state. Filling them in must not count
        // as a press, or each opening would flip a setting.
        Assert.Equal((false, true), (field.MusicToggle.IsOn, field.SoundToggle.IsOn));
        // Three calls to TogglePresence leave the settings window open as the one overlay; showing
        // and hiding the level's panel adds none.
        Assert.Equal(1, world.Controller.OverlayCount);
    }

    [Fact]
    public void ButtonsPlayTheSharedClick()
    {
        var click = Component.FindObjectOfType<ClickSound>();

        // The static call has to reach the ClickSound component present in the loaded scene.
        Button.DefaultClickSound();

        Assert.True(click.click.IsPlaying);
    }
}
