using System.Numerics;
using Engine;

/// <summary>
/// Keeps the dialogue's speech panel as tall as its line needs: the name at the top, the line under it
/// read from the left, the continue button at the bottom. The top edge stays where the portraits stand.
/// </summary>
public sealed class SpeechBox : Component
{
    const float NameBand = 64f;
    const float ButtonBand = 104f;
    const float MinTextHeight = 64f;

    public RectTransform Panel;
    public TextLabel Message;

    /// <summary>Where the panel's top edge is, from the top of the screen.</summary>
    public float Top = 620f;

    public float Width = 520f;
    string laidOut;

    public override void LateUpdate()
    {
        if (Panel == null || Message == null || Message.Text == laidOut) return;
        laidOut = Message.Text;
        var textHeight = Math.Max(MinTextHeight, Message.PreferredSize.Y);
        var height = NameBand + textHeight + ButtonBand;
        Panel.Place(new Vector2(0.5f, 0f), new Vector2(Width, height), new Vector2(0f, Top + height / 2f));
        var text = Message.RectTransform;
        text.Place(new Vector2(0.5f, 0f), new Vector2(text.SizeDelta.X, textHeight), new Vector2(0f, NameBand + textHeight / 2f));
    }
}
