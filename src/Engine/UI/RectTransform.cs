using System.Numerics;

namespace Engine;

/// <summary>
/// Places a UI element inside the rectangle of the nearest rect transform above it (the whole screen
/// when there is none). The rect of a root canvas is the whole screen whatever its fields say. Screen units, y down; anchors and pivot run from (0,0) at
/// the top-left to (1,1) at the bottom-right. <see cref="AnchoredPosition"/> is the object's local
/// position, so clips and tweens move UI the same way they move world objects. The object's local
/// scale and rotation turn the element (and its children) about its pivot.
/// </summary>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>Size added to the anchors' span; with equal anchors it is the size itself.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Pivot offset from the anchor point: the object's local position.</summary>
    public Vector2 AnchoredPosition
    {
        get => SceneObject.LocalPosition;
        set => SceneObject.LocalPosition = value;
    }

    /// <summary>Anchors both at <paramref name="anchor"/> with the given size and position.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Fills the parent rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Half;
        SizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle in its parent's frame, before this element's own scale and rotation.</summary>
    public ScreenRect LocalRect
    {
        get
        {
            if (IsCanvasRoot) return ScreenRootRect();
            var parent = ParentTransform?.LocalRect ?? ScreenRootRect();
            var min = TopLeft(parent) + AnchorMin * parent.Size;
            var max = TopLeft(parent) + AnchorMax * parent.Size;
            var size = max - min + SizeDelta;
            var pivotPoint = Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
            var topLeft = pivotPoint - Pivot * size;
            return new ScreenRect(topLeft.X, topLeft.Y, size.X, size.Y);
        }
    }

    /// <summary>The element's rectangle on screen, scales of it and its parents applied (rotation is not).</summary>
    public ScreenRect GetScreenRect()
    {
        var local = LocalRect;
        var matrix = OwnMatrix(local) * ParentToScreen();
        var a = Vector2.Transform(TopLeft(local), matrix);
        var b = Vector2.Transform(TopLeft(local) + local.Size, matrix);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Where the pivot is on screen; setting it moves <see cref="AnchoredPosition"/>.</summary>
    public Vector2 ScreenPosition
    {
        get => Vector2.Transform(PivotPoint(LocalRect), ParentToScreen());
        set
        {
            if (!Matrix3x2.Invert(ParentToScreen(), out var toParent)) return;
            AnchoredPosition += Vector2.Transform(value, toParent) - PivotPoint(LocalRect);
        }
    }

    /// <summary>The pivot as a world point, through the canvas's camera.</summary>
    public Vector2 WorldPosition
    {
        get => CanvasCamera.ScreenToWorldPoint(ScreenPosition);
        set => ScreenPosition = CanvasCamera.WorldToScreenPoint(value);
    }

    /// <summary>Centre, size and rotation of the element as drawn on screen.</summary>
    public ScreenPlacement GetPlacement()
    {
        var local = LocalRect;
        var matrix = OwnMatrix(local) * ParentToScreen();
        var scale = ChainScale();
        return new ScreenPlacement(Vector2.Transform(local.Center, matrix), Vector2.Abs(local.Size * scale), ChainRotation(), scale);
    }

    internal Camera CanvasCamera => Canvas.Of(SceneObject)?.CameraOrMain ?? Camera.MainOrDefault;

    /// <summary>Maps points of this element's frame (where its children's rectangles lie) to the screen.</summary>
    internal Matrix3x2 ChildToScreen() => OwnMatrix(LocalRect) * ParentToScreen();

    RectTransform ParentTransform => IsCanvasRoot ? null : SceneObject.Parent?.GetComponentInParent<RectTransform>();

    bool IsCanvasRoot => SceneObject.GetComponent<Canvas>() is { IsRoot: true };

    static Vector2 TopLeft(ScreenRect rect) => new(rect.X, rect.Y);

    static ScreenRect ScreenRootRect() => new(0f, 0f, Screen.Width, Screen.Height);

    Matrix3x2 ParentToScreen() => ParentTransform?.ChildToScreen() ?? Matrix3x2.Identity;

    Vector2 PivotPoint(ScreenRect local) => TopLeft(local) + Pivot * local.Size;

    /// <summary>Scale, then a counter-clockwise turn on the y-down screen, both about the pivot.</summary>
    Matrix3x2 OwnMatrix(ScreenRect local)
    {
        var pivot = PivotPoint(local);
        var turn = -SceneObject.LocalRotation * MathF.PI / 180f;
        return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(SceneObject.LocalScale)
            * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(pivot);
    }

    Vector2 ChainScale() => SceneObject.LocalScale * (ParentTransform?.ChainScale() ?? Vector2.One);

    float ChainRotation() => SceneObject.LocalRotation + (ParentTransform?.ChainRotation() ?? 0f);
}
