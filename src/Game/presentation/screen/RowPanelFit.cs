using Engine;

/// <summary>
/// Sizes a panel to the row it holds: as wide as its entries plus a border, so one goal gets a small
/// plate and four goals a long one.
/// </summary>
public class RowPanelFit : Component
{
    public RowLayout Row;
    public float Border = 24f;
    public float MinWidth = 120f;

    public override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (Row == null || rect == null) return;
        var width = MathF.Max(MinWidth, Row.Entries * Row.Spacing + 2f * Border);
        rect.SizeDelta = new System.Numerics.Vector2(width, rect.SizeDelta.Y);
    }
}
