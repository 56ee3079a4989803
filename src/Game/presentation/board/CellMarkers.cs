using System.Numerics;
using Engine;
using Model;

/// <summary>
/// Marks the board's cells that are not played on: where new pieces enter (emitters) and where delivery
/// items are taken (acceptors). Rebuilt whenever the board shows another level.
/// </summary>
public class CellMarkers : Component
{
    public Sprite Emitter;
    public Sprite Acceptor;
    public int SortingOrder = 3;
    FieldView board;
    SceneObject markers;
    LevelViewModel shown;

    public override void Awake()
    {
        board = GetComponent<FieldView>();
        markers = new SceneObject("Markers", SceneObject);
    }

    public override void LateUpdate()
    {
        var level = board.DataContext;
        if (level == null || ReferenceEquals(level, shown)) return;
        shown = level;
        foreach (var old in markers.Children.ToList()) SceneObject.Destroy(old);
        for (var x = 0; x < level.Width; x++)
        {
            for (var y = 0; y < level.Height; y++) Mark(x, y, level.CellTypeAt(x, y), level.FlowAt(x, y));
        }
    }

    void Mark(int x, int y, CellType type, GridPoint flow)
    {
        var sprite = type switch
        {
            CellType.Emmiter => Emitter,
            CellType.Acceptor => Acceptor,
            _ => null,
        };
        if (sprite == null) return;
        var marker = new SceneObject($"{type} {x},{y}", markers);
        marker.LocalPosition = board.GetPosition(x, y);
        marker.LocalRotation = TurnFor(flow);
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(BoardGeometry.Spacing, BoardGeometry.Spacing) * board.cellSize;
        renderer.SortingOrder = SortingOrder;
    }

    /// <summary>
    /// The markers' arrows are drawn pointing down the board; a sideways or rising river turns them (degrees,
    /// counter-clockwise) so they point the way the pieces go.
    /// </summary>
    public static float TurnFor(GridPoint flow) => (flow.x, flow.y) switch
    {
        (1, 0) => 90,
        (0, -1) => 180,
        (-1, 0) => -90,
        _ => 0,
    };
}
