using System.Numerics;
using Engine;

/// <summary>
/// Puts a UI element over a point of the world, e.g. a goal icon over the piece it flies from.
/// The element is taken to hang from the canvas centre; our screen's y runs down, the viewport's up.
/// </summary>
public class PlaceUIElementAtWorldPosition : Component
{
    RectTransform uiRect;
    RectTransform canvas;
    Vector2 uiOffset;

    public override void Start() => FindCanvas();

    public void MoveToClickPoint(Vector2 worldPosition)
    {
        FindCanvas();
        if (canvas == null) return;
        var size = canvas.GetScreenRect().Size;
        var v = Camera.MainOrDefault.WorldToViewportPoint(worldPosition);
        uiRect.AnchoredPosition = new Vector2(v.X * size.X, (1f - v.Y) * size.Y) - uiOffset;
    }

    void FindCanvas()
    {
        uiRect = GetComponent<RectTransform>();
        canvas = Canvas.Of(SceneObject)?.GetComponent<RectTransform>();
        if (canvas != null) uiOffset = canvas.GetScreenRect().Size * 0.5f;
    }
}
