/*
 * Builds one decoration of the home as two linked halves: a tappable picture on the lawn and a
 * choice panel on the screen canvas. Build fills a ReplaceableObject with the looks, sounds,
 * padlock and unlocking level, then hands it to the panel step, which stores the panel and its
 * three look images back on it and wires the buttons to its methods. That component is the only
 * link between the halves, so it has to exist before the panel is built.
 */
using System.Numerics;
using Engine;

/// <summary>One decoration: the picture on the lawn with its padlock, and its panel of three looks.</summary>
public static class DecorationBuilder
{
    const float PixelsPerUnit = 96f;
    /// <summary>
    /// Divides the pixels per unit, so a highlighted look is drawn 6% larger.
    /// </summary>
    const float HighlightScale = 1.06f;
    static readonly Vector2 panelSize = new(500f, 380f);
    static readonly Vector2 optionSize = new(136f, 114f);

    public static ReplaceableObject Build(SceneObject parent, SceneObject canvas, Decoration decoration, Vector2 position)
    {
        var item = new SceneObject(decoration.Id, parent) { LocalPosition = position };
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = 5;
        // Measured from look 1 only; the collider and the padlock's place keep this size whichever
        // look is shown.
        var size = new Sprite(decoration.Art(1), pixelsPerUnit(decoration)).WorldSize;
        item.AddComponent<BoxCollider>().Size = size;
        var replaceable = item.AddComponent<ReplaceableObject>();
        replaceable.ID = decoration.Id;
        // Found by searching the loaded levels for one that names this decoration; with no match
        // the value is an empty string, not null.
        replaceable.UnlockedBy = GameSession.Levels.Levels.FirstOrDefault(l => l.UnlockReplaceable == decoration.Id)?.AssetName ?? "";
        replaceable.targetRenderer = renderer;
        replaceable.option1 = look(decoration, 1);
        replaceable.option2 = look(decoration, 2);
        replaceable.option3 = look(decoration, 3);
        replaceable.TapSound = BoardBuilder.Sound(item, "tap");
        replaceable.OpenMenuSound = BoardBuilder.Sound(item, "menu_open");
        replaceable.SkinsClick = BoardBuilder.Sound(item, "button_click");
        // A decoration at exactly x = 0, such as the fountain, gets its padlock on the right.
        replaceable.LockedMark = padlock(item, decoration, size, position.X < 0f ? -1f : 1f);
        panel(canvas, replaceable, decoration);
        return replaceable;
    }

    /// <summary>
    /// Fewer pixels per unit draw a larger picture: scale 0.8 gives 96 / 0.8 = 120, which is 0.8 of
    /// full size.
    /// </summary>
    static float pixelsPerUnit(Decoration decoration) => PixelsPerUnit / decoration.Scale;

    /// <summary>The highlighted look is the same picture a little larger.</summary>
    static Replaceable look(Decoration decoration, int n)
    {
        var ppu = pixelsPerUnit(decoration);
        var picture = new Sprite(decoration.Art(n), ppu / HighlightScale);
        return new Replaceable { DefaultState = new Sprite(decoration.Art(n), ppu), HighlitedState = picture, Button = new Sprite(decoration.Art(n)) };
    }

    /// <summary>On the decoration's outer top corner, clear of the path and the book in the middle.</summary>
    static SceneObject padlock(SceneObject item, Decoration decoration, Vector2 size, float side)
    {
        // Offsets run from the picture's centre, where 0.5 would be its edge, so the padlock's
        // centre stays inside the corner.
        var mark = new SceneObject("Locked", item) { LocalPosition = new Vector2(0.36f * size.X * side, 0.34f * size.Y) };
        var renderer = mark.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("ui/lock", pixelsPerUnit(decoration) * 1.5f);
        renderer.SortingOrder = 6;
        return mark;
    }

    static void panel(SceneObject canvas, ReplaceableObject item, Decoration decoration)
    {
        var (window, box) = ShellUi.Window(canvas, "Panel " + decoration.Id, panelSize);
        window.SetActive(true);
        item.Panel = window.AddComponent<ReplaceablePanel>();
        ShellUi.Text(box, "Title", "decor_choose", 32f, new Vector2(0.5f, 0f), new Vector2(440f, 50f), new Vector2(0f, 70f));
        // All three options share the box fitted to look 1, so the looks should have the same
        // proportions.
        var look = PictureFit.Inside(optionSize, new Sprite(decoration.Art(1)).PixelSize);
        item.Button1 = option(box, -150f, look, item.Option1);
        item.Button2 = option(box, 0f, look, item.Option2);
        item.Button3 = option(box, 150f, look, item.Option3);
        ShellUi.Button(box, "Yes", "decor_yes", "ui/button_green", new Vector2(0.5f, 1f), new Vector2(180f, 70f), new Vector2(-100f, -70f), item.YesClick);
        ShellUi.BackOn(ShellUi.Button(box, "No", "decor_no", "ui/button_orange", new Vector2(0.5f, 1f), new Vector2(180f, 70f), new Vector2(100f, -70f), item.NoClick));
    }

    /// <summary>
    /// The frame takes the tap, while the returned inner image starts without art and is kept as
    /// the item's button picture. Frames are 136 + 14 = 150 wide and stand 150 apart, so they just
    /// touch; a wider option would overlap its neighbour.
    /// </summary>
    static Image option(SceneObject box, float x, Vector2 look, Action choose)
    {
        var frame = Ui.Sliced(box, "Option", "ui/panel", 40f, new Vector2(0.5f, 0.5f), optionSize + new Vector2(14f, 14f), new Vector2(x, -10f));
        frame.RaycastTarget = true;
        frame.SceneObject.AddComponent<Button>().OnClick += choose;
        return Ui.Picture(frame.SceneObject, "Look", null, new Vector2(0.5f, 0.5f), look);
    }
}
