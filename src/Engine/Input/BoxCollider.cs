using System.Numerics;

namespace Engine;

/// <summary>A rectangle in the object's local space; without a set size it fits the object's sprite (else 1 x 1).</summary>
public sealed class BoxCollider : Collider
{
    Vector2? size;

    public Vector2 Size
    {
        get => size ?? FittedSize();
        set => size = value;
    }

    protected override bool ContainsLocal(Vector2 local)
    {
        var half = Size / 2f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    Vector2 FittedSize()
    {
        var sprite = SceneObject?.GetComponent<SpriteRenderer>();
        return sprite?.Sprite != null ? sprite.WorldSize : Vector2.One;
    }
}
