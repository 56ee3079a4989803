/*
 * Show works in two passes: it measures the row at full size to get one scale, then builds a child
 * object per payout with add and sets them side by side. Both passes take their widths from
 * entryWidth and textWidth, so the estimate matches the drawn row only while add uses the same
 * sizes. The row keeps no list of its own; its children are its state.
 */
using System.Numerics;
using Engine;

/// <summary>
/// A row of payout pictures, each followed by its count, laid out from the left or around the middle;
/// a row longer than its own rectangle is drawn smaller so that it fits.
/// </summary>
public sealed class PayoutRow : Component
{
    const float Gap = 3f;

    public float IconSize = 36f;
    public float Spacing = 14f;
    public float FontSize = 22f;
    public bool Centered;
    public Color CountColor = Color.FromHex("#5a3a22");

    public void Show(IReadOnlyList<(string Art, int Count)> payouts)
    {
        // Everything under this object is removed, so a child put here for another purpose would
        // be lost on the next call.
        foreach (var child in SceneObject.Children.ToList()) SceneObject.Destroy(child);
        var room = SceneObject.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        // A row 200 wide in a room of 100 gets scale 0.5. A row that fits, an empty one, or one
        // without a sized rectangle keeps scale 1.
        var scale = room > 0f ? Math.Min(1f, room / widthAt(payouts, 1f)) : 1f;
        var entries = payouts.Select(p => add(p, scale)).ToList();
        var total = entries.Sum(e => e.Width) + Spacing * scale * Math.Max(0, entries.Count - 1);
        // x is the left edge of the next entry: a centred total of 120 starts at -60.
        var x = Centered ? -total / 2f : 0f;
        var anchor = new Vector2(Centered ? 0.5f : 0f, 0.5f);
        foreach (var (entry, width) in entries)
        {
            entry.GetComponent<RectTransform>().Place(anchor, new Vector2(width, IconSize * scale), new Vector2(x + width / 2f, 0f));
            x += width + Spacing * scale;
        }
    }

    float widthAt(IReadOnlyList<(string Art, int Count)> payouts, float scale) =>
        payouts.Sum(p => entryWidth(p.Count, scale)) + Spacing * scale * Math.Max(0, payouts.Count - 1);

    float entryWidth(int count, float scale) => (IconSize + Gap) * scale + textWidth(count, scale);

    /// <summary>
    /// Must measure the same string and font size that add gives the label, or counts would overlap
    /// or drift apart.
    /// </summary>
    float textWidth(int count, float scale) => TextLabel.TextMeasurer.Measure("×" + count, FontSize * scale).X;

    (SceneObject Entry, float Width) add((string Art, int Count) payout, float scale)
    {
        var iconSize = IconSize * scale;
        var entry = new SceneObject("Payout", SceneObject);
        entry.AddComponent<RectTransform>();
        var icon = new SceneObject("Icon", entry);
        icon.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(iconSize, iconSize), new Vector2(iconSize / 2f, 0f));
        var image = icon.AddComponent<Image>();
        image.Sprite = new Sprite(payout.Art);
        image.RaycastTarget = false;
        var count = new SceneObject("Count", entry);
        var rect = count.AddComponent<RectTransform>();
        var label = count.AddComponent<TextLabel>();
        label.Text = "×" + payout.Count;
        label.FontSize = FontSize * scale;
        label.Color = CountColor;
        label.WordWrap = false;
        var width = textWidth(payout.Count, scale);
        rect.Place(new Vector2(0f, 0.5f), new Vector2(width, iconSize), new Vector2(iconSize + Gap * scale + width / 2f, 0f));
        return (entry, entryWidth(payout.Count, scale));
    }
}
