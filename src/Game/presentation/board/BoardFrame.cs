using System.Numerics;
using Engine;

/// <summary>
/// A wooden frame that follows the board's shape, holes included. Every place next to the board that
/// is not a cell is cut into four quarters, and each quarter takes the piece its three neighbours call
/// for: a side along one cell, an outer corner round a cell's corner, or an inner corner between two
/// cells. The frame is a sibling of the board, since the board clips what it draws to its rectangle.
/// </summary>
public class BoardFrame : Component
{
    /// <summary>How far the frame (its soft shadow included) reaches out from the cells, in cell pitches: 41 of the 64 units of a quarter's art.</summary>
    public const float Reach = 0.32f;

    public Sprite Side;
    public Sprite OuterCorner;
    public Sprite InnerCorner;
    public int SortingOrder = -2;
    FieldView board;
    SceneObject frame;
    LevelViewModel shown;

    public override void Awake()
    {
        board = GetComponent<FieldView>();
        frame = new SceneObject("Board frame", SceneObject.Parent);
    }

    public override void OnDestroy() => SceneObject.Destroy(frame);

    public override void LateUpdate()
    {
        frame.LocalPosition = SceneObject.LocalPosition;
        frame.LocalScale = SceneObject.LocalScale;
        var level = board.DataContext;
        if (level == null || ReferenceEquals(level, shown)) return;
        shown = level;
        foreach (var old in frame.Children.ToList()) SceneObject.Destroy(old);
        var sides = new Dictionary<SideLine, List<int>>();
        for (var x = -1; x <= level.Width; x++)
        {
            for (var y = -1; y <= level.Height; y++)
                if (!IsCell(level, x, y)) Quarters(level, x, y, sides);
        }
        foreach (var (line, along) in sides) PlaceSides(line, along);
    }

    /// <summary>
    /// Corners are placed at once; sides are gathered by the line they run along, so that a straight run
    /// of them becomes one stretched piece (the side's art is the same all along) and the board draws a
    /// handful of pieces rather than one per quarter.
    /// </summary>
    void Quarters(LevelViewModel level, int x, int y, Dictionary<SideLine, List<int>> sides)
    {
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var (qx, qy) = (2 * x + (dx + 1) / 2, 2 * y + (dy + 1) / 2);
            var across = IsCell(level, x + dx, y);
            var upDown = IsCell(level, x, y + dy);
            if (across && !upDown) Gather(sides, new SideLine(dx, 0, qx), qy);
            else if (upDown && !across) Gather(sides, new SideLine(0, dy, qy), qx);
            else if (across || IsCell(level, x + dx, y + dy))
                Place(across ? InnerCorner : OuterCorner, Centre(qx), Centre(qy), Corner(dx, dy), 1);
        }
    }

    static void Gather(Dictionary<SideLine, List<int>> sides, SideLine line, int along)
    {
        if (!sides.TryGetValue(line, out var quarters)) sides[line] = quarters = [];
        quarters.Add(along);
    }

    void PlaceSides(SideLine line, List<int> along)
    {
        along.Sort();
        var start = 0;
        for (var i = 1; i <= along.Count; i++)
        {
            if (i < along.Count && along[i] == along[i - 1] + 1) continue;
            var middle = Centre((along[start] + along[i - 1]) / 2f);
            var across = Centre(line.Across);
            var (x, y) = line.Dx != 0 ? (across, middle) : (middle, across);
            Place(Side, x, y, Facing(line.Dx, line.Dy), i - start);
            start = i;
        }
    }

    /// <summary>A piece <paramref name="quarters"/> quarters long (its art's height is its length).</summary>
    void Place(Sprite sprite, float x, float y, float rotation, int quarters)
    {
        var piece = new SceneObject("Frame piece", frame) { LocalPosition = board.GetPosition(x, y), LocalRotation = rotation };
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        var quarter = board.cellSize * BoardGeometry.Spacing / 2f;
        renderer.Size = new Vector2(quarter, quarter * quarters);
        renderer.SortingOrder = SortingOrder;
    }

    /// <summary>The middle of a quarter in cell coordinates: quarter 2x is the left (upper) half of cell x.</summary>
    static float Centre(float quarter) => quarter / 2f - 0.25f;

    /// <summary>A side's art has its cell to the right; turned to face a neighbour in board directions (rows grow down).</summary>
    static float Facing(int dx, int dy) => MathF.Atan2(-dy, dx) * 180f / MathF.PI;

    /// <summary>A corner's art has its cell at the bottom right.</summary>
    static float Corner(int dx, int dy) => Facing(dx, dy) + 45f;

    /// <summary>A line of side quarters: which way their cells lie, and the quarter index across the line.</summary>
    readonly record struct SideLine(int Dx, int Dy, int Across);

    static bool IsCell(LevelViewModel level, int x, int y) =>
        x >= 0 && y >= 0 && x < level.Width && y < level.Height && level.Cells[x, y] != null;
}
