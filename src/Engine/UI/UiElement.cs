using System.Numerics;

namespace Engine;

/// <summary>What the UI graphics share: their rect transform, their draw command and their hit test.</summary>
internal static class UiElement
{
    /// <summary>Multiplies the colours of controls that cannot be used (and of what they hold).</summary>
    static readonly Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>The element's rect transform, added with defaults when the object has none.</summary>
    public static RectTransform RectOf(Component c) =>
        c.SceneObject.GetComponent<RectTransform>() ?? c.SceneObject.AddComponent<RectTransform>();

    /// <summary>An overlay command at the element's placement, ordered by canvas and hierarchy.</summary>
    public static DrawCommand Command(DrawKind kind, RectTransform rect, DrawContext context, Color color)
    {
        var placement = rect.GetPlacement();
        return new DrawCommand
        {
            Kind = kind,
            Center = placement.Center,
            Size = placement.Size,
            Rotation = placement.Rotation,
            Color = context.Fade(IsDisabled(rect.SceneObject) ? color * DisabledTint : color),
            Clip = context.Clip,
            Layer = DrawLayer.Overlay,
            SortingOrder = Canvas.SortingOrderOf(rect.SceneObject),
            Sequence = context.TraversalIndex,
        };
    }

    static bool IsDisabled(SceneObject o) =>
        o.GetComponentInParent<IInteractable>() is Component { IsActiveAndEnabled: true } and IInteractable { Interactable: false };

    /// <summary>True when the point is in the element and not cut away by a mask or scroll view above it.</summary>
    public static bool Hits(RectTransform rect, Vector2 screenPosition)
    {
        if (!rect.GetScreenRect().Contains(screenPosition)) return false;
        for (var o = rect.SceneObject.Parent; o != null; o = o.Parent)
            foreach (var clipper in o.GetComponents<IClipper>())
                if (clipper is Component { IsActiveAndEnabled: true } && !clipper.ClipRect.Contains(screenPosition)) return false;
        return true;
    }
}
