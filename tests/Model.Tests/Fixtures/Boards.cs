/*
 * Builds test boards through a chain of calls: Of takes the piece rows, the other setters replace
 * defaults, and Definition, Field or Level ends the chain. Definition decodes the rows through
 * BoardCodes; Field and Level both start from a fresh Definition. The setters change and return
 * the same object, so a stored builder keeps earlier settings.
 */
using Engine;
using Model;

namespace Model.Tests;

/// <summary>
/// Builds definitions and levels from a few literal rows in the level files' codes:
/// pieces 1-5 = Bell Berry Acorn Bean Leaf, B V H C D P = bomb, rockets, chicken, disco, delivery, . = random;
/// cells . x E A; effects . G B V S; flows . v ^ &gt; &lt;.
/// </summary>
internal sealed class Boards
{
    /// <summary>
    /// Sets the board size as well; the other row arrays must cover that size, or stay null for
    /// blanks.
    /// </summary>
    string[] pieces;
    string[] cells;
    string[] effects;
    string[] flows;
    /// <summary>
    /// A goal of 1000 keeps a short run from completing the level unless the test sets its own
    /// goals.
    /// </summary>
    Goal[] goals = [new Goal(LevelStats.BellsCollected, 1000)];
    SimpleElementParameters[] palette = LevelParameters.DefaultPalette();
    PlannedDelivery[] deliveries;
    int turns = 20;

    public static Boards Of(params string[] pieceRows) => new() { pieces = pieceRows };

    public Boards Cells(params string[] rows) { cells = rows; return this; }
    public Boards Effects(params string[] rows) { effects = rows; return this; }
    public Boards Flows(params string[] rows) { flows = rows; return this; }
    public Boards Goals(params Goal[] value) { goals = value; return this; }
    public Boards Palette(params SimpleElementType[] colours) { palette = colours.Select(c => new SimpleElementParameters(c, 1)).ToArray(); return this; }
    public Boards Deliveries(params PlannedDelivery[] value) { deliveries = value; return this; }
    public Boards Turns(int value) { turns = value; return this; }

    public LevelParameters Definition()
    {
        // Width comes from the first row: a shorter later row throws on indexing, and extra
        // characters in a longer one are ignored.
        var width = pieces[0].Length;
        var height = pieces.Length;
        // Flows stay null when unset, whereas unset cells and effects become full arrays of the
        // blank code.
        return new LevelParameters
        {
            AssetName = "fixture",
            Name = "Fixture",
            Width = width,
            Height = height,
            TurnsLimit = turns,
            RawElements = decode(pieces, width, height, '.', c => BoardCodes.TryPiece(c, out var v) ? v : throw bad(c)),
            RawField = decode(cells, width, height, '.', c => BoardCodes.TryCell(c, out var v) ? v : throw bad(c)),
            RawFieldEffects = decode(effects, width, height, '.', c => BoardCodes.TryEffect(c, out var v) ? v : throw bad(c)),
            RawFlowDirections = flows == null ? null : decode(flows, width, height, '.', c => BoardCodes.TryFlow(c, out var v) ? v : throw bad(c)),
            LevelElements = palette,
            Goals = goals,
            PlannedDeliveries = deliveries,
        };
    }

    public Field Field() => new(Definition());

    /// <summary>An initialised level with a seeded random source.</summary>
    public Level Level(int seed = 7, FakeProgress progress = null)
    {
        // The fixed default seed makes runs repeat. Handlers added to the returned level miss
        // events raised during Init.
        var level = new Level(Definition(), [new NoTurnsOffer { ExtraTurns = 5 }], progress ?? new FakeProgress(), new FakeReports(), new RandomSource(seed));
        level.Init();
        return level;
    }

    /// <summary>
    /// Stores cells row by row: with width 4, (2, 1) lands at index 1 * 4 + 2 = 6.
    /// </summary>
    static T[] decode<T>(string[] rows, int width, int height, char blank, Func<char, T> code)
    {
        var result = new T[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) result[y * width + x] = code(rows == null ? blank : rows[y][x]);
        }
        return result;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that a throw expression can use it inside
    /// the conditional.
    /// </summary>
    static ArgumentException bad(char c) => new($"unknown fixture code '{c}'");
}
