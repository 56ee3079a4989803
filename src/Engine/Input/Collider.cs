using System.Numerics;

namespace Engine;

/// <summary>A world-space shape that makes its object receive pointer events.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Overrides the sorting order used to pick between overlapping colliders; null uses the object's sprite.</summary>
    public int? SortingOrder { get; set; }

    public bool OverlapPoint(Vector2 worldPoint) => ContainsLocal(Vector2.Transform(worldPoint, SceneObject.WorldToLocal) - Offset);

    internal int EffectiveSortingOrder => SortingOrder ?? SceneObject.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;

    protected abstract bool ContainsLocal(Vector2 local);
}
