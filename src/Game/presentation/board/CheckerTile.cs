using Engine;

/// <summary>Gives a cell the light or the dark tile by the parity of its place, for the board's chequer.</summary>
public class CheckerTile : Component
{
    public Sprite Light;
    public Sprite Dark;
    CellView cell;
    SpriteRenderer tile;
    CellViewModel shown;

    public override void Awake()
    {
        cell = GetComponent<CellView>();
        tile = GetComponent<SpriteRenderer>();
    }

    public override void LateUpdate()
    {
        var context = cell.DataContext;
        if (context == null || ReferenceEquals(context, shown)) return;
        shown = context;
        tile.Sprite = ((int)context.X + (int)context.Y) % 2 == 0 ? Light : Dark;
    }
}
