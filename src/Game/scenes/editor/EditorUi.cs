using System.Numerics;
using Engine;

/// <summary>The editor's building blocks, placed by their top-left corner in screen units: panels, captions, small buttons, steppers and text fields.</summary>
public static class EditorUi
{
    public static readonly Color Refusal = Color.FromHex("#b3261e");
    public static readonly Color Good = Color.FromHex("#2e7d32");
    public static readonly Color Faint = Color.FromHex("#5a3a2299");
    static readonly Vector2 TopLeft = Vector2.Zero;

    /// <summary>Anchor point and centre position for a rectangle given by its top-left corner.</summary>
    static Vector2 centre(float x, float y, float w, float h) => new(x + w / 2f, y + h / 2f);

    public static SceneObject Node(SceneObject parent, string name, float x, float y, float w, float h) =>
        Ui.Node(parent, name, TopLeft, new Vector2(w, h), centre(x, y, w, h));

    public static Image Panel(SceneObject parent, string name, float x, float y, float w, float h, string art = "ui/panel", float inset = 32f) =>
        Ui.Sliced(parent, name, art, inset, TopLeft, new Vector2(w, h), centre(x, y, w, h));

    public static Image Picture(SceneObject parent, string name, string art, float x, float y, float w, float h) =>
        Ui.Picture(parent, name, art, TopLeft, new Vector2(w, h), centre(x, y, w, h));

    public static TextLabel Label(SceneObject parent, string name, string text, float size, float x, float y, float w, float h,
        TextAlignment alignment = TextAlignment.Left, Color? color = null)
    {
        var label = Ui.Label(parent, name, text, size, TopLeft, new Vector2(w, h), centre(x, y, w, h), color);
        label.Alignment = alignment;
        return label;
    }

    public static Button Button(SceneObject parent, string name, string caption, string art, float x, float y, float w, float h, Action onClick, float fontSize = 20f)
    {
        var button = Ui.Button(parent, name, null, art, TopLeft, new Vector2(w, h), centre(x, y, w, h), onClick);
        // The pills are drawn whole: at the editor's small sizes a 9-slice would cut through their shading.
        button.GetComponent<Image>().Border = default;
        Ui.Label(button.SceneObject, "Caption", caption, fontSize, new Vector2(0.5f, 0.46f), new Vector2(w, h), color: Ui.ButtonInk);
        return button;
    }

    public static TextLabel CaptionOf(Button button) => button.SceneObject.Children.First(c => c.Name == "Caption").GetComponent<TextLabel>();

    /// <summary>A caption, a minus button, the value and a plus button in one row of 30 units; returns the caption and value labels.</summary>
    public static (TextLabel Caption, TextLabel Value) Stepper(SceneObject parent, string caption, float x, float y, float captionWidth, Action minus, Action plus, float valueWidth = 56f)
    {
        var captionLabel = Label(parent, caption + " caption", caption, 17f, x, y, captionWidth, 30f);
        var left = x + captionWidth;
        Button(parent, caption + " minus", "-", "ui/button_round", left, y, 30f, 30f, minus, 22f);
        var value = Label(parent, caption + " value", "", 18f, left + 32f, y, valueWidth, 30f, TextAlignment.Center);
        Button(parent, caption + " plus", "+", "ui/button_round", left + 34f + valueWidth, y, 30f, 30f, plus, 22f);
        return (captionLabel, value);
    }

    public static EditorTextField TextField(SceneObject parent, string name, float x, float y, float w, float h, Action<string> committed)
    {
        var back = Panel(parent, name, x, y, w, h, "ui/progress_bar_back", 14f);
        back.RaycastTarget = true;
        var field = back.SceneObject.AddComponent<EditorTextField>();
        field.Label = Ui.Label(back.SceneObject, "Text", "", 17f, new Vector2(0.5f), new Vector2(w - 16f, h));
        field.Label.Alignment = TextAlignment.Left;
        field.Committed += committed;
        return field;
    }

    /// <summary>A label for a refusal reason, next to the control whose field it names.</summary>
    public static TextLabel Problem(SceneObject parent, string name, float x, float y, float w, float h = 30f) =>
        Label(parent, name + " problem", "", 14f, x, y, w, h, TextAlignment.Left, Refusal);
}
