using Model;

namespace Tools.Tests.Editor;

/// <summary>Small drafts written as board rows in the level files' own codes.</summary>
internal static class Drafts
{
    /// <summary>A draft shaped by the first rows given (else size × size) of active cells with a bell goal, then the rows painted on it.</summary>
    public static LevelDraft Board(string[] cells = null, string[] pieces = null, string[] effects = null, string[] flows = null, int size = 3)
    {
        var shape = cells ?? pieces ?? effects ?? flows;
        var height = shape?.Length ?? size;
        var width = shape?[0].Length ?? size;
        var draft = LevelDraft.Empty(width, height);
        draft.AssetName = "draft";
        draft.Name = "Draft";
        draft.Goals.Add(new Goal(LevelStats.BellsCollected, 10));
        paint(draft, cells, (d, i, c) => d.Cells[i] = BoardCodes.TryCell(c, out var v) ? v : throw new ArgumentException($"cell {c}"));
        paint(draft, pieces, (d, i, c) => d.Pieces[i] = BoardCodes.TryPiece(c, out var v) ? v : throw new ArgumentException($"piece {c}"));
        paint(draft, effects, (d, i, c) => d.Effects[i] = BoardCodes.TryEffect(c, out var v) ? v : throw new ArgumentException($"effect {c}"));
        paint(draft, flows, (d, i, c) => d.Flows[i] = BoardCodes.TryFlow(c, out var v) ? v : throw new ArgumentException($"flow {c}"));
        return draft;
    }

    static void paint(LevelDraft draft, string[] rows, Action<LevelDraft, int, char> set)
    {
        if (rows == null) return;
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++) set(draft, y * draft.Width + x, rows[y][x]);
    }
}
