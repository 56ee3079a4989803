using System.Numerics;
using Engine;
using Model;

/// <summary>
/// Keeps a level hint's bubble in the free space between the level screen's top panel and the board, or
/// between the board and the booster bar: on the side away from the hinted cells when it fits there,
/// otherwise where it fits (snug, without its margins, if need be), and when neither does, beside the
/// hinted cells without covering them.
/// </summary>
public sealed class BoardHintPlacement : Component
{
    const float Margin = 6f;

    public LevelView View;
    public RectTransform Bubble;

    /// <summary>A second bubble of the same hint, if any: it takes the free space on the other side of the board.</summary>
    public RectTransform Note;
    public GridPoint[] Cells = [];

    public override void LateUpdate()
    {
        var board = View?.FieldView;
        if (Bubble == null || board?.DataContext == null || !board.SceneObject.ActiveInHierarchy) return;
        var rows = Cells.Where(c => c.y >= 0).Select(c => (float)c.y).DefaultIfEmpty(board.DataContext.Height).ToArray();
        var hinted = (top: rowEdge(board, rows.Min() - 0.5f), bottom: rowEdge(board, rows.Max() + 0.5f));
        var boardRect = (top: rowEdge(board, -0.5f), bottom: rowEdge(board, board.DataContext.Height - 0.5f));
        var free = (top: bottomOf(View.GoalHolder?.Parent), bottom: topOf(View.BoosterHolder));
        var bubble = Bubble.GetScreenRect();
        var y = CentreY(free, boardRect, hinted, bubble.Height);
        Bubble.ScreenPosition = new Vector2(Bubble.ScreenPosition.X, y);
        if (Note == null) return;
        var noteY = y > (boardRect.top + boardRect.bottom) / 2f ? (free.top + boardRect.top) / 2f : (boardRect.bottom + free.bottom) / 2f;
        Note.ScreenPosition = new Vector2(Note.ScreenPosition.X, noteY);
    }

    /// <summary>
    /// The bubble's centre on screen (y down). Hinted rows in the board's upper half send the bubble
    /// below the board, others above it; a hint without cells is about the board's bottom, so it goes above.
    /// </summary>
    public static float CentreY((float top, float bottom) free, (float top, float bottom) board, (float top, float bottom) hinted, float height)
    {
        var below = (hinted.top + hinted.bottom) / 2f < (board.top + board.bottom) / 2f;
        var aboveRoom = board.top - free.top;
        var belowRoom = free.bottom - board.bottom;
        var needed = height + 2f * Margin;
        var fitsBelow = belowRoom >= needed;
        var fitsAbove = aboveRoom >= needed;
        if (fitsBelow && (below || !fitsAbove)) return (board.bottom + free.bottom) / 2f;
        if (fitsAbove) return (free.top + board.top) / 2f;
        // Without its margins the bubble may still fit off the board: better snug than over a row the step needs.
        var squeezesBelow = belowRoom >= height;
        var squeezesAbove = aboveRoom >= height;
        if (squeezesBelow && (below || !squeezesAbove)) return (board.bottom + free.bottom) / 2f;
        if (squeezesAbove) return (free.top + board.top) / 2f;
        return below
            ? Math.Max(hinted.bottom + Margin, free.bottom - height - Margin) + height / 2f
            : Math.Min(hinted.top - Margin, free.top + height + Margin) - height / 2f;
    }

    static float rowEdge(FieldView board, float row) =>
        Camera.MainOrDefault.WorldToScreenPoint(Vector2.Transform(board.GetPosition(0f, row), board.SceneObject.LocalToWorld)).Y;

    static float bottomOf(SceneObject o) => o?.GetComponent<RectTransform>()?.GetScreenRect().Bottom ?? 0f;

    static float topOf(SceneObject o) => o?.GetComponent<RectTransform>()?.GetScreenRect().Top ?? Screen.Height;
}
