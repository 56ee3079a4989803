using System.Numerics;
using Engine;

/// <summary>Lines up the active children of its object in a centred row, <see cref="Spacing"/> screen units apart.</summary>
public class RowLayout : Component
{
    public float Spacing = 100f;

    public override void LateUpdate()
    {
        var children = SceneObject.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        var start = -Spacing * (children.Count - 1) / 2f;
        for (var i = 0; i < children.Count; i++) children[i].LocalPosition = new Vector2(start + i * Spacing, 0f);
    }
}
