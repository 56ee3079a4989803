/*
 * Draws the draft as a stack of images per cell and turns pointer positions back into cells to
 * paint. Refresh builds the stacks again only when the board's width or height has changed, and
 * otherwise swaps sprites in place. The pointer handlers change nothing on screen themselves: they
 * edit through Editing, and the picture follows at the next Refresh. The stacks are kept row by
 * row, so index i is column i % Width and row i / Width, the same index the draft's arrays use.
 */
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// The board being edited, drawn with the game's cell, piece and overlay art. A press or drag paints the chosen brush
/// (one undo step per stroke), the right button clears what the brush paints.
/// </summary>
public sealed class EditorBoardView : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IPointerUpHandler
{
    static readonly FieldEffect[] UnderPiece = [FieldEffect.Grass];
    /// <summary>
    /// Order matters here: cell() makes one overlay image per entry, and Refresh pairs image k with
    /// effect k.
    /// </summary>
    static readonly FieldEffect[] OverPiece = [FieldEffect.Branches, FieldEffect.Vine, FieldEffect.Stump];

    readonly List<CellImages> cells = [];
    /// <summary>
    /// Both start at zero, so the first Refresh of a board with cells builds it.
    /// </summary>
    int builtWidth, builtHeight;
    /// <summary>
    /// Set by the press and kept for the whole stroke, so each drag step paints or clears as the
    /// press did.
    /// </summary>
    bool clearing;

    public LevelEditing Editing { get; set; }
    public EditorPalette Palette { get; set; }

    /// <summary>The side of the square the board fits in, in screen units.</summary>
    public float Span { get; set; } = 400f;

    sealed record CellImages(Image Tile, Image Grass, Image Piece, Image[] Overlays, Image Flow);

    public void Refresh()
    {
        var draft = Editing.Draft;
        if (draft.Width != builtWidth || draft.Height != builtHeight) build(draft);
        // With the flow brush chosen, the default downward arrows show too, fainter than the
        // others; otherwise only cells that flow another way carry an arrow.
        var showAllFlows = Palette?.Brush.Layer == BrushLayer.Flow;
        for (var i = 0; i < cells.Count; i++)
        {
            var (x, y) = (i % draft.Width, i / draft.Width);
            var view = cells[i];
            var active = draft.Cells[i] == CellType.Active;
            show(view.Tile, EditorArt.Cell(draft.Cells[i], (x + y) % 2 == 1));
            show(view.Grass, active && (draft.Effects[i] & FieldEffect.Grass) != 0 ? EditorArt.Effect(FieldEffect.Grass) : null);
            show(view.Piece, draft.Cells[i] == CellType.None ? null : EditorArt.Piece(draft.Pieces[i]));
            for (var k = 0; k < OverPiece.Length; k++)
                show(view.Overlays[k], (draft.Effects[i] & OverPiece[k]) != 0 ? EditorArt.Effect(OverPiece[k]) : null);
            var flow = draft.Flows[i];
            show(view.Flow, flow != GridPoint.Down || (showAllFlows && draft.Cells[i] != CellType.None) ? EditorArt.Flow(flow) : null);
            view.Flow.Color = flow == GridPoint.Down ? new Color(1f, 1f, 1f, 0.45f) : Color.White;
        }
    }

    /// <summary>The cell under a screen point, or null outside the board.</summary>
    public GridPoint? CellAt(Vector2 screen)
    {
        var rect = GetComponent<RectTransform>().GetScreenRect();
        var draft = Editing.Draft;
        // The longer side sets the cell size. A 9 by 7 board in a 450 wide square gets cells of 50
        // and, being centred, leaves 50 free above and below.
        var size = rect.Width / Math.Max(draft.Width, draft.Height);
        var origin = rect.Center - new Vector2(draft.Width, draft.Height) * size / 2f;
        // Floor keeps points just left of or above the board outside it: -0.4 becomes -1, where a
        // plain cast would give 0 and hit the first cell.
        var p = new GridPoint((int)MathF.Floor((screen.X - origin.X) / size), (int)MathF.Floor((screen.Y - origin.Y) / size));
        return draft.Contains(p) ? p : null;
    }

    /// <summary>The screen centre of a cell, for pointer scripts and tests.</summary>
    public Vector2 CentreOf(GridPoint p)
    {
        var rect = GetComponent<RectTransform>().GetScreenRect();
        var draft = Editing.Draft;
        var size = rect.Width / Math.Max(draft.Width, draft.Height);
        // Offsets count from the middle of the board: with a width of 9, column 4 gives 4 - 8 / 2
        // = 0 and lies on the centre line.
        return rect.Center + (new Vector2(p.x, p.y) - new Vector2(draft.Width - 1, draft.Height - 1) / 2f) * size;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        clearing = eventData.Button == PointerButton.Secondary;
        // The stroke opens before the first cell is painted, so that cell belongs to the same undo
        // step as the rest of the drag.
        Editing.BeginStroke();
        paint(eventData.ScreenPosition);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => paint(eventData.ScreenPosition);

    public void OnPointerUp(PointerEventData eventData) => Editing.EndStroke();

    void paint(Vector2 screen)
    {
        // Points outside the board are ignored without ending the stroke, so a drag may leave the
        // board and come back.
        if (CellAt(screen) is { } p && Palette != null) Editing.Paint(p, Palette.Brush, clearing);
    }

    void build(LevelDraft draft)
    {
        // The loop walks a copy, so destroying a child cannot disturb the collection being read.
        foreach (var child in SceneObject.Children.ToList()) SceneObject.Destroy(child);
        cells.Clear();
        var size = Span / Math.Max(draft.Width, draft.Height);
        var origin = -new Vector2(draft.Width - 1, draft.Height - 1) * size / 2f;
        for (var y = 0; y < draft.Height; y++)
            for (var x = 0; x < draft.Width; x++)
                cells.Add(cell(origin + new Vector2(x, y) * size, size));
        (builtWidth, builtHeight) = (draft.Width, draft.Height);
    }

    CellImages cell(Vector2 centre, float size)
    {
        var node = Ui.Node(SceneObject, "Cell", new Vector2(0.5f), new Vector2(size), centre);
        Image layer(string name, float scale) => Ui.Picture(node, name, null, new Vector2(0.5f), new Vector2(size * scale));
        var tile = layer("Tile", 1f);
        var grass = layer("Grass", 1f);
        var piece = layer("Piece", 0.86f);
        var overlays = OverPiece.Select(e => layer(e.ToString(), 1f)).ToArray();
        var flow = layer("Flow", 0.42f);
        // Moves the arrow off the middle of the piece. It reaches 0.27 + 0.42 / 2 = 0.48 of a cell
        // from the centre, just inside the cell's edge.
        flow.RectTransform.AnchoredPosition = new Vector2(size * 0.27f, size * 0.27f);
        return new CellImages(tile, grass, piece, overlays, flow);
    }

    static void show(Image image, string art)
    {
        image.SceneObject.SetActive(art != null);
        if (art != null && image.Sprite?.TextureName != art) image.Sprite = new Sprite(art);
    }
}
