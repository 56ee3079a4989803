/*
 * Builds one talking figure from a MapTalker record: places it on the map, loads its lines and
 * hangs a bubble over it. Build makes the figure first because the bubble is its child and takes
 * its height from the figure's sprite.
 */
using System.Numerics;
using Engine;

/// <summary>A tappable figure on the map with a little speech bubble over it that says it has something to tell.</summary>
public static class MapTalkerBuilder
{
    const float PixelsPerUnit = 40f;
    /// <summary>
    /// Figures share this order and their bubbles sit one above it, so a bubble is drawn over its
    /// own figure.
    /// </summary>
    const int Order = 8;

    public static ShowDialogButton Build(SceneObject parent, MapTalker talker)
    {
        var figure = new SceneObject("Talk " + talker.Lines, parent) { LocalPosition = MapPicture.ToLocal(talker.Pixel) };
        var picture = figure.AddComponent<SpriteRenderer>();
        picture.Sprite = new Sprite(talker.Art, PixelsPerUnit);
        picture.SortingOrder = Order;
        figure.AddComponent<BoxCollider>();
        var button = figure.AddComponent<ShowDialogButton>();
        button.Dialogs = DialogueLibrary.Shared.Talk(talker.Lines);
        bubble(figure, picture.Sprite);
        return button;
    }

    static void bubble(SceneObject figure, Sprite under)
    {
        // Half the height, because the figure's origin is its middle: a picture 160 pixels tall is
        // 4 units at 40 pixels per unit, so top is 2 and the bubble sits at 2.2.
        var top = under.WorldSize.Y / 2f;
        var mark = new SceneObject("Bubble", figure) { LocalPosition = new Vector2(1.2f, top + 0.2f) };
        var renderer = mark.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("map/talk", PixelsPerUnit);
        renderer.SortingOrder = Order + 1;
    }
}
