using System.Numerics;

namespace Engine;

/// <summary>Text in the element's rectangle; the backend shapes and draws it, the core measures it for layout.</summary>
public sealed class TextLabel : Component, IDrawable
{
    /// <summary>Metrics for layout; the backend replaces the approximate default with its font's.</summary>
    public static ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Color Color { get; set; } = Color.White;

    /// <summary>Wraps between words at the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    public RectTransform RectTransform => UiElement.RectOf(this);

    /// <summary>The lines as laid out in the current rectangle.</summary>
    public IReadOnlyList<string> Lines => TextWrap.Lines(Text, FontSize, WrapWidth, Measurer);

    /// <summary>Width and height the laid-out text needs, in unscaled screen units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var lines = Lines;
            var width = lines.Count == 0 ? 0f : lines.Max(l => Measurer.Measure(l, FontSize).X);
            return new Vector2(width, lines.Count * Measurer.Measure("", FontSize).Y);
        }
    }

    public override void Awake() => _ = RectTransform;

    public void CollectDraws(DrawList list, DrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var command = UiElement.Command(list, DrawKind.Text, RectTransform, context, Color);
        command.Text = Text;
        command.FontSize = FontSize * Math.Abs(RectTransform.GetPlacement().Scale.Y);
        command.Alignment = Alignment;
        command.WrapWidth = WordWrap ? command.Size.X : 0f;
        list.Add(command);
    }

    static ITextMeasurer Measurer => TextMeasurer ?? new ApproximateTextMeasurer();

    float WrapWidth => WordWrap ? RectTransform.LocalRect.Width : 0f;
}
