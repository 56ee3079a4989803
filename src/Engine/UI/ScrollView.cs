using System.Numerics;

namespace Engine;

/// <summary>
/// Drags <see cref="Content"/> inside the view's rectangle and clips it there. The content stays
/// covering the view: it cannot be dragged past its edges, and content smaller than the view keeps
/// its top-left corner at the view's. Drags need a raycast target (an image, may be clear) on the
/// view or its content; a click on content that became a drag is not a click.
/// </summary>
public sealed class ScrollView : Component, IClipper, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A child of the view (directly, so both share a frame) that holds the scrolled items.</summary>
    public RectTransform Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    public bool IsDragging { get; private set; }

    public ScreenRect ClipRect => View.GetScreenRect();

    RectTransform View => UiElement.RectOf(this);

    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.Delta);

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Moves the content by a screen-unit delta on the enabled axes, then keeps it inside its bounds.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content == null) return;
        var scale = View.GetPlacement().Scale;
        var move = new Vector2(Horizontal ? SafeDivide(delta.X, scale.X) : 0f, Vertical ? SafeDivide(delta.Y, scale.Y) : 0f);
        Content.AnchoredPosition += move;
        Clamp();
    }

    /// <summary>Pulls the content back so it covers the view (call after changing the content's size).</summary>
    public void Clamp()
    {
        if (Content == null) return;
        var view = View.LocalRect;
        var content = Content.LocalRect;
        var shift = new Vector2(
            Correction(content.Left, content.Right, view.Left, view.Right),
            Correction(content.Top, content.Bottom, view.Top, view.Bottom));
        Content.AnchoredPosition += shift;
    }

    public override void Start() => Clamp();

    /// <summary>The shift that brings [low, high] back over [viewLow, viewHigh] (or aligns its start when shorter).</summary>
    static float Correction(float low, float high, float viewLow, float viewHigh)
    {
        if (high - low <= viewHigh - viewLow || low > viewLow) return viewLow - low;
        return high < viewHigh ? viewHigh - high : 0f;
    }

    static float SafeDivide(float value, float by) => Math.Abs(by) < 1e-4f ? value : value / by;
}
