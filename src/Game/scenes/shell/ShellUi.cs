using System.Numerics;
using Engine;

/// <summary>Builders the shell's screens share on top of <see cref="Ui"/>: labels and buttons that show a language-table text.</summary>
public static class ShellUi
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A label that keeps showing the current language's text of <paramref name="token"/>.</summary>
    public static LocalizeText Text(SceneObject parent, string name, string token, float fontSize, Vector2 anchor, Vector2 size, Vector2 position = default, Color? color = null)
    {
        var label = Ui.Label(parent, name, LocalizationRepository.Instance.Get(token), fontSize, anchor, size, position, color);
        var text = label.SceneObject.AddComponent<LocalizeText>();
        text.Token = token;
        return text;
    }

    /// <summary>A pill button whose caption is the text of <paramref name="token"/>.</summary>
    public static Button Button(SceneObject parent, string name, string token, string art, Vector2 anchor, Vector2 size, Vector2 position, Action onClick, float fontSize = 28f)
    {
        var button = Ui.Button(parent, name, null, art, anchor, size, position, onClick);
        Text(button.SceneObject, "Caption", token, fontSize, new Vector2(0.5f, 0.45f), size, color: Ui.ButtonInk);
        return button;
    }

    /// <summary>A window in the middle of the screen over a veil, hidden until shown.</summary>
    public static (SceneObject Window, SceneObject Panel) Window(SceneObject canvas, string name, Vector2 size)
    {
        var window = Ui.Stretched(canvas, name);
        Ui.Veil(window);
        var panel = Ui.Sliced(window, "Panel", "ui/window", 64f, Centre, size).SceneObject;
        WindowClips.AnimatorWith(panel, WindowClips.Pop(name + " show")).DefaultState = name + " show";
        window.SetActive(false);
        return (window, panel);
    }

    /// <summary>A close button at the top-right corner of a window panel, with the close sound; Escape presses it.</summary>
    public static Button CloseButton(SceneObject panel, Action onClick)
    {
        var button = Ui.IconButton(panel, "Close", "ui/close", new Vector2(1f, 0f), 72f, new Vector2(-20f, 20f), onClick);
        button.SceneObject.AddComponent<AddCloseSound>();
        BackOn(button);
        return button;
    }

    /// <summary>Escape presses <paramref name="button"/> while it is shown and nothing above it takes the key.</summary>
    public static void BackOn(Button button, int layer = WindowLayer) => button.SceneObject.AddComponent<BackKey>().Layer = layer;

    /// <summary>The back-key layer of a window over its screen: its Escape comes before the screen's.</summary>
    public const int WindowLayer = 1;

    /// <summary>
    /// A question over a veil: the title, a line saying what yes costs, and the two answers. Yes is the orange
    /// (leaving) button, no the green one, which Escape presses.
    /// </summary>
    public static ConfirmDialog Confirm(SceneObject canvas, string name, string titleToken, string messageToken, string yesToken, string noToken)
    {
        var (window, panel) = Window(canvas, name, new Vector2(460f, 400f));
        var dialog = window.AddComponent<ConfirmDialog>();
        Text(panel, "Title", titleToken, 36f, new Vector2(0.5f, 0.18f), new Vector2(380f, 50f));
        Text(panel, "Message", messageToken, 26f, new Vector2(0.5f, 0.44f), new Vector2(380f, 100f));
        Button(panel, "Yes", yesToken, "ui/button_orange", new Vector2(0.5f, 0.8f), new Vector2(190f, 72f), new Vector2(-102f, 0f), dialog.Yes, 28f);
        var no = Button(panel, "No", noToken, "ui/button_green", new Vector2(0.5f, 0.8f), new Vector2(190f, 72f), new Vector2(102f, 0f), dialog.No, 28f);
        no.SceneObject.AddComponent<AddCloseSound>();
        BackOn(no, WindowLayer + 1);
        return dialog;
    }

    /// <summary>The line that says what a locked thing needs, between the board and the bottom buttons, above the windows and under the curtain.</summary>
    public static NoticeLine NoticeLine(SceneObject host)
    {
        var canvas = Ui.Canvas("Notice line", 95);
        canvas.SetParent(host);
        var notice = canvas.AddComponent<NoticeLine>();
        notice.Panel = Ui.Sliced(canvas, "Line", "ui/panel", 28f, new Vector2(0.5f, 0.834f), new Vector2(500f, 72f)).SceneObject;
        notice.Label = Ui.Label(notice.Panel, "Text", "", 21f, Centre, new Vector2(470f, 62f));
        notice.Panel.SetActive(false);
        return notice;
    }

    public static AudioSource Sound(SceneObject parent, string name) => BoardBuilder.Sound(parent, name);
}
