/*
 * Builds the dialogue canvas and fills the DialogView it returns with the heads, the name and the
 * message, whose texts start empty. The continue button runs the given callback, which moves the
 * talk on. The canvas starts inactive and shows nothing until it is switched on.
 */
using System.Numerics;
using Engine;

/// <summary>The dialogue screen: a speech panel at the bottom, the two portraits standing on it, and the continue button.</summary>
public static class DialogueScreenBuilder
{
    static readonly Vector2 Bottom = new(0.5f, 1f);
    const float PortraitSize = 256f;

    public static DialogView Create(Action next)
    {
        var canvas = Ui.Canvas("Dialogue", 20);
        var view = canvas.AddComponent<DialogView>();
        var veil = Ui.Stretched(canvas, "Veil").AddComponent<Image>();
        veil.Color = Color.FromHex("#1d2a1440");
        view.LeftHead = portrait(canvas, "Left head", -140f);
        view.RightHead = portrait(canvas, "Right head", 140f);
        // Anchors count y downwards, so 1 is the bottom edge and a negative offset lifts. The
        // panel's middle is 180 up and it is 320 tall, so it spans 20 to 340. The heads, 256 tall
        // with their middle at 445, start at 317 and overlap its top by 23.
        var panel = Ui.Sliced(canvas, "Speech", "ui/window", 64f, Bottom, new Vector2(520f, 320f), new Vector2(0f, -180f)).SceneObject;
        view.SpeakerName = Ui.Label(panel, "Name", "", 30f, new Vector2(0.5f, 0f), new Vector2(440f, 40f), new Vector2(0f, 40f));
        view.Message = Ui.Label(panel, "Message", "", 26f, new Vector2(0.5f, 0.48f), new Vector2(440f, 150f));
        view.Message.Alignment = TextAlignment.TopLeft;
        var box = canvas.AddComponent<SpeechBox>();
        box.Panel = panel.GetComponent<RectTransform>();
        box.Message = view.Message;
        ShellUi.BackOn(ShellUi.Button(panel, "Continue", "dialog_continue", "ui/button_green", new Vector2(0.5f, 1f), new Vector2(220f, 72f), new Vector2(0f, -54f), next));
        canvas.SetActive(false);
        return view;
    }

    static Image portrait(SceneObject canvas, string name, float x)
    {
        var head = Ui.Picture(canvas, name, null, Bottom, new Vector2(PortraitSize, PortraitSize), new Vector2(x, -445f));
        // Both the image and its object start off, and the picture has no art yet; a head appears
        // only after both are turned on.
        head.Enabled = false;
        head.SceneObject.SetActive(false);
        return head;
    }
}
