/*
 * Draws a whole level definition from one seed, so a failing board can be made again from its
 * number. The draws come in a fixed order: size first, then four arrays filled cell by cell, then
 * the deliveries. Inserting or moving a draw changes what the later ones give.
 */
using Engine;

namespace Model.Tests;

/// <summary>Random definitions mixing every cell type, effect, flow and starting piece, within what the loader accepts.</summary>
internal static class RandomBoards
{
    public static LevelParameters Make(int seed)
    {
        var random = new RandomSource(seed * 7919);
        int width = random.Range(4, 10), height = random.Range(4, 10);
        var n = width * height;
        var cells = new CellType[n];
        var effects = new FieldEffect[n];
        var pieces = new LevelParametersElementType[n];
        var flows = new GridPoint[n];
        // Down is listed four times, so about four cells in seven flow down.
        GridPoint[] directions = [new(0, 1), new(0, 1), new(0, 1), new(0, 1), new(1, 0), new(-1, 0), new(0, -1)];
        for (var i = 0; i < n; i++)
        {
            // An acceptor is kept only in the bottom row: with width 5 and n = 20, from index 15.
            // Elsewhere a 2 gives an active cell.
            cells[i] = random.Range(0, 12) switch { 0 => CellType.None, 1 => CellType.Emmiter, 2 when i >= n - width => CellType.Acceptor, _ => CellType.Active };
            // About one cell in six gets a non-zero mask from 1 to 15, so effects can overlap.
            effects[i] = (FieldEffect)(random.Range(0, 6) == 0 ? random.Range(1, 16) : 0);
            pieces[i] = random.Range(0, 10) == 0 ? (LevelParametersElementType)random.Range(6, 12) : LevelParametersElementType.Dummy;
            flows[i] = directions[random.Range(0, directions.Length)];
        }
        return new LevelParameters
        {
            AssetName = $"random {seed}",
            Name = "Random",
            Width = width,
            Height = height,
            TurnsLimit = 30,
            RawField = cells,
            RawFieldEffects = effects,
            RawElements = pieces,
            RawFlowDirections = flows,
            Goals = [new Goal(LevelStats.CellsCovered, 0), new Goal(LevelStats.DeliveredItems, 3), new Goal(LevelStats.LeafsCollected, 50)],
            PlannedDeliveries = [new PlannedDelivery(1 + random.Range(0, width), 2), new PlannedDelivery(1 + random.Range(0, width), 5)],
        };
    }
}
