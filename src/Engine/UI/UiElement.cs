using System.Numerics;

namespace Engine;

/// <summary>What the UI graphics share: their rect transform, their draw command, their hit test and how a disabled control is tinted.</summary>
public static class UiElement
{
    /// <summary>Multiplies the colours of the pictures of controls that cannot be used (and of what they hold).</summary>
    public static readonly Color DisabledTint = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>
    /// Multiplies the colours of texts on controls that cannot be used: darker, but not see-through, so a
    /// disabled caption still reads on its faded button.
    /// </summary>
    public static readonly Color DisabledTextTint = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>The element's rect transform, added with defaults when the object has none.</summary>
    internal static RectTransform RectOf(Component c) =>
        c.SceneObject.GetComponent<RectTransform>() ?? c.SceneObject.AddComponent<RectTransform>();

    /// <summary>An overlay command at the element's placement, ordered by canvas and hierarchy.</summary>
    internal static DrawCommand Command(DrawList list, DrawKind kind, RectTransform rect, DrawContext context, Color color)
    {
        var placement = rect.GetPlacement();
        var command = list.NewCommand();
        command.Kind = kind;
        command.Center = placement.Center;
        command.Size = placement.Size;
        command.Rotation = placement.Rotation;
        command.Color = context.Fade(IsDisabled(rect.SceneObject) ? color * (kind == DrawKind.Text ? DisabledTextTint : DisabledTint) : color);
        command.Clip = context.Clip;
        command.Layer = DrawLayer.Overlay;
        command.SortingOrder = Canvas.SortingOrderOf(rect.SceneObject);
        command.Sequence = context.TraversalIndex;
        return command;
    }

    static bool IsDisabled(SceneObject o) =>
        o.GetComponentInParent<IInteractable>() is Component { IsActiveAndEnabled: true } and IInteractable { Interactable: false };

    /// <summary>True when the point is in the element and not cut away by a mask or scroll view above it.</summary>
    internal static bool Hits(RectTransform rect, Vector2 screenPosition)
    {
        if (!rect.GetScreenRect().Contains(screenPosition)) return false;
        for (var o = rect.SceneObject.Parent; o != null; o = o.Parent)
            foreach (var clipper in o.GetComponents<IClipper>())
                if (clipper is Component { IsActiveAndEnabled: true } && !clipper.ClipRect.Contains(screenPosition)) return false;
        return true;
    }
}
