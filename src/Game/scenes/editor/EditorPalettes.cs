/*
 * Builds the palette panel row by row and returns the EditorPalette that holds the choice. Each
 * table entry becomes a swatch, which registers itself with the palette and calls its Choose when
 * clicked. The x position runs through the swatch calls: each returns where the next one starts,
 * so a new entry shifts all that follows in its row. The final Choose has to come after the
 * swatches and the label exist.
 */
using Engine;
using Model;

/// <summary>The three palette rows above the board: cells and flow, pieces, cell effects and the eraser.</summary>
public static class EditorPalettes
{
    const float CaptionWidth = 56f;
    const float Left = 12f;

    static readonly (CellType Type, string Name)[] Cells =
        [(CellType.Active, "normal cell"), (CellType.None, "hole"), (CellType.Emmiter, "emitter"), (CellType.Acceptor, "acceptor")];

    /// <summary>
    /// Directions are grid steps with y growing downwards, so (0, 1) is down.
    /// </summary>
    static readonly (GridPoint Direction, string Name)[] Flows =
        [(new(0, 1), "flow down"), (new(0, -1), "flow up"), (new(-1, 0), "flow left"), (new(1, 0), "flow right")];

    static readonly (LevelParametersElementType Piece, string Name)[] Pieces =
    [
        (LevelParametersElementType.Bell, "bell"), (LevelParametersElementType.Berry, "berry"), (LevelParametersElementType.Acorn, "acorn"),
        (LevelParametersElementType.Bean, "bean"), (LevelParametersElementType.Leaf, "leaf"), (LevelParametersElementType.Dummy, "random piece"),
        (LevelParametersElementType.Delivery, "delivery item"), (LevelParametersElementType.RocketVertical, "rocket, vertical"),
        (LevelParametersElementType.RocketHorizontal, "rocket, horizontal"), (LevelParametersElementType.Bomb, "bomb"),
        (LevelParametersElementType.Chicken, "chicken"), (LevelParametersElementType.Disco, "disco"),
    ];

    static readonly (FieldEffect Effect, string Name)[] Effects =
        [(FieldEffect.Grass, "grass"), (FieldEffect.Branches, "branches"), (FieldEffect.Vine, "vine"), (FieldEffect.Stump, "stump")];

    public static EditorPalette Build(SceneObject canvas, float top)
    {
        EditorUi.Panel(canvas, "Palettes", 4f, top, 532f, 142f);
        var palette = canvas.AddComponent<EditorPalette>();
        var row1 = top + 6f;
        caption(canvas, "Cells", row1, 42f);
        var x = Left + CaptionWidth;
        foreach (var (type, name) in Cells) x = swatch(canvas, palette, EditorBrush.Cell(type), EditorArt.CellSwatch(type), name, x, row1, 42f);
        // Four cells of 42 with gaps of 2 take x from 68 to 244; this caption then starts at 252
        // and the flow swatches at 300.
        caption(canvas, "Flow", row1, 42f, x + 8f);
        x += 8f + 48f;
        foreach (var (direction, name) in Flows) x = swatch(canvas, palette, EditorBrush.Flow(direction), EditorArt.Flow(direction), name, x, row1, 42f);

        var row2 = top + 50f;
        caption(canvas, "Pieces", row2, 36f);
        x = Left + CaptionWidth;
        // Twelve pieces at 38 each run from 68 to 524, inside the panel's right edge at 536, so a
        // thirteenth at this size would not fit. A piece without art of its own gets the random
        // picture.
        foreach (var (piece, name) in Pieces)
            x = swatch(canvas, palette, EditorBrush.Piece(piece), EditorArt.Piece(piece) ?? EditorArt.Random, name, x, row2, 36f);

        var row3 = top + 92f;
        caption(canvas, "Effects", row3, 42f);
        x = Left + CaptionWidth;
        foreach (var (effect, name) in Effects) x = swatch(canvas, palette, EditorBrush.Effect(effect), EditorArt.Effect(effect), name, x, row3, 42f);
        x = swatch(canvas, palette, EditorBrush.Eraser, EditorArt.Eraser, "eraser", x + 8f, row3, 42f);
        // The label fills what the row has left: after the eraser x is 296, so it starts at 304
        // and is 224 wide, ending at 528.
        palette.BrushLabel = EditorUi.Label(canvas, "Brush", "", 16f, x + 8f, row3, 528f - x - 8f, 20f);
        EditorUi.Label(canvas, "Brush help", "right click clears", 13f, x + 8f, row3 + 22f, 528f - x - 8f, 18f, color: EditorUi.Faint);
        // Restores the brush kept by the session, or the palette's default after a new session has
        // cleared it. Going through Choose also sets the ring and the label text.
        palette.Choose(EditorSession.Brush ?? palette.Brush);
        return palette;
    }

    static void caption(SceneObject canvas, string text, float y, float h, float x = Left) =>
        EditorUi.Label(canvas, text + " caption", text, 16f, x, y, CaptionWidth, h);

    /// <summary>A square button with the brush's art on a light tile and a ring while chosen; returns the x after it.</summary>
    static float swatch(SceneObject canvas, EditorPalette palette, EditorBrush brush, string art, string name, float x, float y, float size)
    {
        var tile = EditorUi.Picture(canvas, name + " swatch", "cells/cell_light", x, y, size, size);
        // The tile is what the pointer hits, and the Button added below sits on the same object.
        tile.RaycastTarget = true;
        // The emitter's own art is a pale glow meant for a dark rim; a darker tile lets it show in the palette.
        if (brush == EditorBrush.Cell(CellType.Emmiter)) tile.Color = Color.FromHex("#6f9c4f");
        // A 42 tile gets a 48 ring, so 3 units show past each side.
        var ring = Ui.Picture(tile.SceneObject, "Ring", "cells/selection", new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(size + 6f));
        Ui.Picture(tile.SceneObject, "Art", art, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(size * 0.84f));
        tile.SceneObject.AddComponent<Button>().OnClick += () => palette.Choose(brush);
        palette.Add(brush, ring.SceneObject, name);
        return x + size + 2f;
    }
}
