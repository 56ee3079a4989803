using System.Numerics;
using Engine;
using Engine.RaylibBackend;

namespace App;

/// <summary>Shows the art set: every picture under content/art, grouped by folder, in a grid of equal tiles.</summary>
public static class GalleryScene
{
    public const string Name = "gallery";
    const float Tile = 0.86f;
    const float Gap = 0.14f;
    const int Columns = 5;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static void Build()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 200f;
        camera.BackgroundColor = Color.FromHex("#9fd27a");
        var art = new SceneObject("Art");
        var y = camera.WorldHeight / 2f - 1.6f;
        foreach (var group in ArtLoader.ListArt(ContentFolder.Combine("art")).GroupBy(FolderOf))
            y = AddGroup(art, group.ToList(), y, camera.WorldWidth) - Gap * 2f;
    }

    static float AddGroup(SceneObject parent, IReadOnlyList<string> names, float top, float width)
    {
        var left = -width / 2f + (width - Columns * (Tile + Gap) + Gap) / 2f + Tile / 2f;
        for (var i = 0; i < names.Count; i++)
        {
            var item = new SceneObject(names[i], parent)
            {
                LocalPosition = new Vector2(left + i % Columns * (Tile + Gap), top - Tile / 2f - i / Columns * (Tile + Gap)),
            };
            var renderer = item.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite(names[i]);
            renderer.Size = Fit(ArtCatalog.GetSize(names[i]), Tile);
        }
        var rows = (names.Count + Columns - 1) / Columns;
        return top - rows * (Tile + Gap);
    }

    static Vector2 Fit(Vector2 pixels, float side)
    {
        var scale = side / Math.Max(pixels.X, pixels.Y);
        return pixels * scale;
    }

    static string FolderOf(string name) => name.Contains('/') ? name[..name.LastIndexOf('/')] : "";
}
