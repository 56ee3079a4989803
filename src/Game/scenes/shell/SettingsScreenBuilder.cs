using System.Numerics;
using Engine;

/// <summary>The settings screen with the music and sound switches and the device id, and the small sound panel of the level screen.</summary>
public static class SettingsScreenBuilder
{
    public static SettingsController Create(SceneObject host, GameController controller)
    {
        var canvas = Ui.Canvas("Settings", 50);
        var (window, panel) = ShellUi.Window(canvas, "Settings window", new Vector2(440f, 440f));
        var settings = host.AddComponent<SettingsController>();
        settings.gameController = controller;
        settings.settingsScreen = window;
        ShellUi.Text(panel, "Title", "settings_title", 40f, new Vector2(0.5f, 0.15f), new Vector2(360f, 50f));
        settings.MusicToggle = Switch(panel, "Music", "music", new Vector2(0.3f, 0.45f));
        settings.SoundsToggle = Switch(panel, "Sound", "sound", new Vector2(0.7f, 0.45f));
        settings.IDLabel = Ui.Label(panel, "Device id", "", 18f, new Vector2(0.5f, 0.85f), new Vector2(380f, 30f));
        ShellUi.CloseButton(panel, settings.TogglePresence);
        return settings;
    }

    /// <summary>
    /// The level screen's button that opens a small panel with the same two switches; it sits at the right end of
    /// the booster bar (the leave button holds the left end), so it hides with the bar, and its panel opens inwards.
    /// </summary>
    public static void AddFieldPanel(SceneObject boosterBar)
    {
        var holder = Ui.Node(boosterBar, "Sound panel", new Vector2(1f, 0.5f), new Vector2(96f, 96f), new Vector2(-64f, 0f));
        var field = holder.AddComponent<FieldSettingsController>();
        Ui.IconButton(holder, "Open", "ui/settings", ShellUi.Centre, 76f, Vector2.Zero, field.ShowHide);
        var panel = Ui.Sliced(holder, "Panel", "ui/panel", 40f, new Vector2(0f, 0.5f), new Vector2(200f, 100f), new Vector2(-110f, 0f)).SceneObject;
        field.Panel = panel;
        field.MusicToggle = Switch(panel, "Music", "music", new Vector2(0.27f, 0.5f), 76f, captioned: false);
        field.SoundToggle = Switch(panel, "Sound", "sound", new Vector2(0.73f, 0.5f), 76f, captioned: false);
        panel.SetActive(false);
    }

    /// <summary>A switch showing the "on" picture, covered by the "off" picture while the toggle is on (the sound is off).</summary>
    static Toggle Switch(SceneObject parent, string name, string art, Vector2 anchor, float size = 110f, bool captioned = true)
    {
        var on = Ui.Picture(parent, name, $"ui/{art}_on", anchor, new Vector2(size, size));
        on.RaycastTarget = true;
        var off = Ui.Picture(on.SceneObject, "Off", $"ui/{art}_off", ShellUi.Centre, new Vector2(size, size));
        var toggle = on.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = off.SceneObject;
        if (captioned) ShellUi.Text(on.SceneObject, "Caption", "settings_" + art, 26f, new Vector2(0.5f, 1.25f), new Vector2(160f, 34f));
        return toggle;
    }
}
