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
        for (var x = -1; x <= level.Width; x++)
        {
            for (var y = -1; y <= level.Height; y++)
                if (!IsCell(level, x, y)) Quarters(level, x, y);
        }
    }

    void Quarters(LevelViewModel level, int x, int y)
    {
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var across = IsCell(level, x + dx, y);
            var upDown = IsCell(level, x, y + dy);
            var (sprite, toward) = (across, upDown) switch
            {
                (true, true) => (InnerCorner, Corner(dx, dy)),
                (true, false) => (Side, Facing(dx, 0)),
                (false, true) => (Side, Facing(0, dy)),
                _ when IsCell(level, x + dx, y + dy) => (OuterCorner, Corner(dx, dy)),
                _ => (null, 0f),
            };
            if (sprite != null) Place(sprite, x + dx * 0.25f, y + dy * 0.25f, toward);
        }
    }

    void Place(Sprite sprite, float x, float y, float rotation)
    {
        var piece = new SceneObject("Frame piece", frame) { LocalPosition = board.GetPosition(x, y), LocalRotation = rotation };
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(board.cellSize * BoardGeometry.Spacing / 2f);
        renderer.SortingOrder = SortingOrder;
    }

    /// <summary>A side's art has its cell to the right; turned to face a neighbour in board directions (rows grow down).</summary>
    static float Facing(int dx, int dy) => MathF.Atan2(-dy, dx) * 180f / MathF.PI;

    /// <summary>A corner's art has its cell at the bottom right.</summary>
    static float Corner(int dx, int dy) => Facing(dx, dy) + 45f;

    static bool IsCell(LevelViewModel level, int x, int y) =>
        x >= 0 && y >= 0 && x < level.Width && y < level.Height && level.Cells[x, y] != null;
}
