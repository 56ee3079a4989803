using Engine;

/// <summary>
/// The settings screen: music and sound switches kept in the player state and the device id.
/// A toggle is on while its sound is off. Switches are applied at creation and on every change.
/// </summary>
public sealed class SettingsController : Component
{
    public GameController gameController;
    public TextLabel IDLabel;
    public Toggle MusicToggle;
    public Toggle SoundsToggle;
    ClickSound click;
    public SceneObject settingsScreen;
    UserStateController state;
    bool loaded;

    /// <summary>While false, toggle changes made by code do not flip the switches.</summary>
    public bool Loaded { get => loaded; set => loaded = value; }

    public override void Awake()
    {
        click = FindObjectOfType<ClickSound>();
        state = UserStateController.Instance;
        if (MusicToggle != null) MusicToggle.OnValueChanged += ToggleMusic;
        if (SoundsToggle != null) SoundsToggle.OnValueChanged += ToggleSounds;
        showDeviceId();
        loaded = true;
        applySounds();
        applyMusic();
    }

    public void TogglePresence()
    {
        if (settingsScreen == null) return;
        var visible = !settingsScreen.ActiveSelf;
        settingsScreen.SetActive(visible);
        if (visible) gameController?.IncreaseOverlayCounter();
        else gameController?.DecreaseOverlayCounter();
        SyncToggles(MusicToggle, SoundsToggle);
    }

    /// <summary>Shows the stored switches on a pair of toggles without flipping them.</summary>
    public void SyncToggles(Toggle music, Toggle sounds)
    {
        loaded = false;
        if (music != null) music.IsOn = !state.IsMusicOn;
        if (sounds != null) sounds.IsOn = !state.IsSoundsOn;
        loaded = true;
    }

    /// <summary>Flips the stored switch; the toggle's value is not used, so one tap is always one flip.</summary>
    public void ToggleMusic(bool isOff)
    {
        if (!loaded) return;
        click?.PlayClick();
        state.IsMusicOn = !state.IsMusicOn;
        applyMusic();
    }

    public void ToggleSounds(bool isOff)
    {
        if (!loaded) return;
        click?.PlayClick();
        state.IsSoundsOn = !state.IsSoundsOn;
        applySounds();
    }

    void applySounds() => AudioListener.Volume = state.IsSoundsOn ? 1f : 0f;

    void applyMusic()
    {
        var ost = gameController?.Ost;
        if (ost != null) ost.Enabled = state.IsMusicOn;
    }

    void showDeviceId()
    {
        if (IDLabel == null) return;
        try
        {
            IDLabel.Text = "ID: " + DeviceInfo.DeviceId;
        }
        catch (Exception e)
        {
            Log.Warning($"The device id could not be read ({e.Message}); its label is hidden");
            IDLabel.Enabled = false;
        }
    }
}
