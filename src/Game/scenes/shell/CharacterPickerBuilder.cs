using System.Numerics;
using Engine;

/// <summary>The character picker of the first start: two portraits to choose from and a confirm button that goes on to the map.</summary>
public static class CharacterPickerBuilder
{
    public static CharacterSelector Create(Action play)
    {
        var canvas = Ui.Canvas("Character picker", 60);
        var (window, panel) = ShellUi.Window(canvas, "Picker", new Vector2(480f, 520f));
        var selector = window.AddComponent<CharacterSelector>();
        // Tall enough for two lines: the question wraps in Russian.
        ShellUi.Text(panel, "Title", "character_title", 34f, new Vector2(0.5f, 0.14f), new Vector2(400f, 90f));
        var boy = choice(panel, "Boy", "portraits/boy", 0.28f);
        var girl = choice(panel, "Girl", "portraits/girl", 0.72f);
        boy.OnValueChanged += on => pick(selector, boy, girl, on, woman: false);
        girl.OnValueChanged += on => pick(selector, girl, boy, on, woman: true);
        selector.confirm = ShellUi.Button(panel, "Confirm", "character_confirm", "ui/button_green", new Vector2(0.5f, 0.84f), new Vector2(240f, 80f), Vector2.Zero, () =>
        {
            selector.Confirm();
            play();
        });
        return selector;
    }

    static Toggle choice(SceneObject panel, string name, string portrait, float x)
    {
        var frame = Ui.Sliced(panel, name, "ui/panel", 40f, new Vector2(x, 0.47f), new Vector2(190f, 210f));
        frame.RaycastTarget = true;
        Ui.Picture(frame.SceneObject, "Portrait", portrait, ShellUi.Centre, new Vector2(170f, 170f));
        var selected = Ui.Picture(frame.SceneObject, "Selected", "cells/selection", ShellUi.Centre, new Vector2(200f, 220f));
        var toggle = frame.SceneObject.AddComponent<Toggle>();
        toggle.Checkmark = selected.SceneObject;
        return toggle;
    }

    /// <summary>One choice at a time: picking one clears the other.</summary>
    static void pick(CharacterSelector selector, Toggle picked, Toggle other, bool on, bool woman)
    {
        if (!on) return;
        other.IsOn = false;
        selector.Male(woman);
    }
}
