using System.Numerics;
using Engine;

namespace App;

/// <summary>Builds the UI pieces the start scenes share: a screen canvas, placed elements, sliced images and labels.</summary>
public static class Ui
{
    /// <summary>A canvas covering the logical screen.</summary>
    public static SceneObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new SceneObject(name);
        canvas.AddComponent<Canvas>().SortingOrder = sortingOrder;
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas;
    }

    /// <summary>An element of <paramref name="size"/> whose centre is <paramref name="center"/>, in screen units from the parent's top-left.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, size, center);
        return o;
    }

    /// <summary>An element filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>().Stretch();
        return o;
    }

    public static Image Image(SceneObject o, string sprite, SliceBorder border = default, Color? color = null)
    {
        var image = o.AddComponent<Image>();
        image.Sprite = sprite == null ? null : new Sprite(sprite);
        image.Border = border;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(SceneObject o, string text, float fontSize, Color color)
    {
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
