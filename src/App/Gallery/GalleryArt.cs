using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace App;

/// <summary>Places pictures of the art set as world sprites at screen positions; art that is not in the set is left out.</summary>
public sealed class GalleryArt
{
    readonly HashSet<string> available = ArtCatalog.ListArt(ContentFolder.Combine("art")).ToHashSet(StringComparer.Ordinal);
    readonly Camera camera;
    readonly SceneObject parent;

    public GalleryArt(Camera camera, SceneObject parent)
    {
        this.camera = camera;
        this.parent = parent;
    }

    public bool Has(string name) => available.Contains(name);

    /// <summary>A sprite centred at a screen point, fitted into a square (or the given box) of screen units; null when the art is missing.</summary>
    public SpriteRenderer Place(string name, Vector2 screenCenter, Vector2 screenBox, int order)
    {
        if (name == null || !Has(name)) return null;
        var item = new SceneObject(name, parent) { LocalPosition = camera.ScreenToWorldPoint(screenCenter) };
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name);
        renderer.Size = Fit(ArtCatalog.GetSize(name), screenBox / camera.UnitsToScreen);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A row of pictures evenly spread over the screen width at height <paramref name="y"/>.</summary>
    public void Row(IReadOnlyList<string> names, float y, float tile, int order)
    {
        var present = names.Where(Has).ToList();
        var step = Math.Min(tile * 1.2f, (Screen.Width - 40f) / Math.Max(1, present.Count));
        var left = Screen.Width / 2f - step * (present.Count - 1) / 2f;
        for (var i = 0; i < present.Count; i++) Place(present[i], new Vector2(left + i * step, y), new Vector2(tile), order);
    }

    static Vector2 Fit(Vector2 pixels, Vector2 box)
    {
        var scale = Math.Min(box.X / pixels.X, box.Y / pixels.Y);
        return pixels * scale;
    }
}
