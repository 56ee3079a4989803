using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>A root canvas over the 540 x 960 screen and helpers to lay out elements and press on them.</summary>
public abstract class UiFixture : EngineTest
{
    protected UiFixture()
    {
        new SceneObject("camera").AddComponent<Camera>();
        CanvasObject = new SceneObject("canvas");
        CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<RectTransform>();
    }

    protected SceneObject CanvasObject { get; }

    /// <summary>An element anchored at the parent's top-left with its pivot there too.</summary>
    protected static RectTransform Element(string name, SceneObject parent, float x, float y, float width, float height, bool image = true)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        if (image) o.AddComponent<Image>();
        return rect;
    }

    protected void Tap(float x, float y) => Gesture(new Vector2(x, y), new Vector2(x, y));

    /// <summary>Press at <paramref name="from"/>, move there in steps of at most 10 units, release.</summary>
    protected void Gesture(Vector2 from, Vector2 to)
    {
        Runtime.Input.PointerDown(from);
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 10f));
        for (var i = 1; i <= steps; i++) Runtime.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        Runtime.Input.PointerUp(to);
        Steps(1);
    }
}
