/*
 * Checks the editor's undo history, its version counter and its brushes. The history tests compare
 * the level file text written from the draft before and after, so any setting the writer puts out
 * counts, not just the cells. Paint, Change, SetWeight and Resize each record a step when they
 * alter something, and BeginStroke and EndStroke join the paints between them into one.
 */
using Model;

namespace Tools.Tests.Editor;

public class LevelEditingTests
{
    static readonly EditorBrush Hole = EditorBrush.Cell(CellType.None);
    static readonly EditorBrush Bell = EditorBrush.Piece(LevelParametersElementType.Bell);

    [Fact]
    public void Undo_and_redo_restore_the_exact_earlier_definitions_of_board_and_settings_changes()
    {
        var editing = new LevelEditing(Drafts.Board(size: 5));
        // Entry 0 is the starting draft and entry i the draft after the i-th change, so the list
        // runs in step with the history.
        var texts = new List<string> { LevelFileWriter.Write(editing.Draft) };
        // Changes must go through here; one made directly would leave the texts a step behind the
        // history.
        void after(Action change)
        {
            change();
            texts.Add(LevelFileWriter.Write(editing.Draft));
        }
        after(() => editing.Paint(new GridPoint(1, 1), Bell));
        after(() => editing.Change(d => d.TurnsLimit = 17));
        after(() => editing.Paint(new GridPoint(0, 0), EditorBrush.Effect(FieldEffect.Grass)));
        after(() => editing.SetWeight(SimpleElementType.Leaf, 0));
        after(() => editing.Change(d => d.Goals.Add(new Goal(LevelStats.CellsCovered, 0))));
        // From 5 × 5 to 7 × 4 the board grows wider and loses a row, which undo has to bring back.
        after(() => editing.Resize(7, 4));
        after(() => editing.Change(d => d.Deliveries.Add(new PlannedDelivery(2, 3))));

        // The last text is the current state, so undoing starts at the one before it: seven
        // changes give eight texts, and i runs from 6 to 0.
        for (var i = texts.Count - 2; i >= 0; i--)
        {
            editing.Undo();
            Assert.Equal(texts[i], LevelFileWriter.Write(editing.Draft));
        }
        Assert.False(editing.CanUndo);
        for (var i = 1; i < texts.Count; i++)
        {
            editing.Redo();
            Assert.Equal(texts[i], LevelFileWriter.Write(editing.Draft));
        }
        Assert.False(editing.CanRedo);
    }

    [Fact]
    public void A_stroke_is_one_undo_step_and_a_change_that_changes_nothing_is_none()
    {
        var editing = new LevelEditing(Drafts.Board(size: 4));
        var before = LevelFileWriter.Write(editing.Draft);
        editing.BeginStroke();
        for (var x = 0; x < 4; x++) editing.Paint(new GridPoint(x, 2), Hole);
        editing.EndStroke();
        editing.Paint(new GridPoint(0, 2), Hole);
        // The palette is a new list with the same entries, so a change has to be judged by
        // content. Neither this nor painting a hole over a hole may add a step, or the single Undo
        // below would not reach the start.
        editing.Change(d => d.Palette = [.. d.Palette]);

        Assert.Equal(["....", "....", "xxxx", "...."], rows(editing.Draft));
        editing.Undo();
        Assert.Equal(before, LevelFileWriter.Write(editing.Draft));
        Assert.False(editing.CanUndo);
    }

    [Fact]
    public void A_new_change_after_undo_drops_the_redo_steps_and_every_change_moves_the_version()
    {
        var editing = new LevelEditing(Drafts.Board());
        editing.Paint(new GridPoint(0, 0), Bell);
        editing.Undo();
        var version = editing.Version;
        editing.Paint(new GridPoint(2, 2), Hole);

        Assert.False(editing.CanRedo);
        Assert.True(editing.Version > version);
        // The undone bell must not come back with the new change.
        Assert.Equal(LevelParametersElementType.Dummy, editing.Draft.Pieces[0]);
    }

    /// <summary>
    /// The last three values are the codes expected in the corner afterwards. It starts with piece
    /// '4' and grass 'G', so those codes mean untouched and '.' means empty.
    /// </summary>
    [Theory]
    [InlineData(BrushLayer.Cell, false, "x", ".", ".")]
    [InlineData(BrushLayer.Piece, false, ".", "1", "G")]
    [InlineData(BrushLayer.Effect, false, ".", "4", "9")]
    [InlineData(BrushLayer.Effect, true, ".", "4", ".")]
    [InlineData(BrushLayer.Piece, true, ".", ".", "G")]
    [InlineData(BrushLayer.Eraser, false, ".", ".", ".")]
    public void Brushes_paint_and_clear_their_own_layer(BrushLayer layer, bool clear, string cell, string piece, string effect)
    {
        var editing = new LevelEditing(Drafts.Board(pieces: ["4..", "...", "..."], effects: ["G..", "...", "..."]));
        var brush = layer switch
        {
            BrushLayer.Cell => Hole,
            BrushLayer.Piece => Bell,
            BrushLayer.Effect => EditorBrush.Effect(clear ? FieldEffect.Grass : FieldEffect.Stump),
            _ => EditorBrush.Eraser,
        };
        editing.Paint(GridPoint.Zero, brush, clear);
        var draft = editing.Draft;

        Assert.Equal(cell, rows(draft)[0][..1]);
        Assert.Equal(BoardCodes.TryPiece(piece[0], out var p) ? p : default, draft.Pieces[0]);
        Assert.Equal(BoardCodes.TryEffect(effect[0], out var e) ? e : default, draft.Effects[0]);
    }

    /// <summary>
    /// Cell kinds other than active and hole become '?', so an unexpected one breaks the comparison
    /// instead of passing as active.
    /// </summary>
    static string[] rows(LevelDraft draft) =>
        Enumerable.Range(0, draft.Height).Select(y => new string(draft.Cells.Skip(y * draft.Width).Take(draft.Width)
            .Select(c => c == CellType.None ? 'x' : c == CellType.Active ? '.' : '?').ToArray())).ToArray();
}
