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
            for (var y = 0; y < level.Height; y++) Mark(x, y, level.CellTypeAt(x, y));
        }
    }

    void Mark(int x, int y, CellType type)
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
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(BoardGeometry.Spacing, BoardGeometry.Spacing) * board.cellSize;
        renderer.SortingOrder = SortingOrder;
    }
}
