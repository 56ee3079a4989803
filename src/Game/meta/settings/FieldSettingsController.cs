using Engine;

/// <summary>The small sound panel of the level screen; its toggles work through the settings screen's controller.</summary>
public sealed class FieldSettingsController : Component
{
    public Toggle MusicToggle;
    public Toggle SoundToggle;
    public SceneObject Panel;
    SettingsController settings;

    public override void Awake()
    {
        settings = FindObjectOfType<SettingsController>();
        if (settings == null) return;
        if (MusicToggle != null) MusicToggle.OnValueChanged += settings.ToggleMusic;
        if (SoundToggle != null) SoundToggle.OnValueChanged += settings.ToggleSounds;
    }

    public void ShowHide()
    {
        var panel = Panel ?? SceneObject;
        panel.SetActive(!panel.ActiveSelf);
        settings?.SyncToggles(MusicToggle, SoundToggle);
    }
}
