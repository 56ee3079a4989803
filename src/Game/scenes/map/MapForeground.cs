using System.Numerics;
using Engine;

/// <summary>Leaves or petals drifting in front of the map: the layer that shifts furthest while the map scrolls.</summary>
public static class MapForeground
{
    const int LeafCount = 14;
    /// <summary>Sorting order of the leaves: above everything on the map but the level numbers.</summary>
    public const int Order = 30;

    public static SceneObject Build(SceneObject parent, Vector2 picture, string seedName, string art)
    {
        var layer = new SceneObject("Foreground", parent);
        // Fixed per area so the leaves lie in the same places every visit.
        var random = new Random(seedName.Aggregate(17, (h, c) => h * 31 + c));
        for (var i = 0; i < LeafCount; i++)
        {
            var leaf = new SceneObject("Leaf", layer)
            {
                LocalPosition = new Vector2(((float)random.NextDouble() - 0.5f) * picture.X, ((float)random.NextDouble() - 0.5f) * picture.Y),
                LocalRotation = random.Next(0, 360),
                LocalScale = Vector2.One * (0.6f + 0.6f * (float)random.NextDouble()),
                Opacity = 0.85f,
            };
            var renderer = leaf.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite(art, MapPicture.PixelsPerUnit * 1.5f);
            renderer.SortingOrder = Order;
        }
        return layer;
    }
}
