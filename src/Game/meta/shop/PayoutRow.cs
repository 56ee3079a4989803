using System.Numerics;
using Engine;

/// <summary>A row of payout pictures, each with its count, laid out from the left.</summary>
public sealed class PayoutRow : Component
{
    public float IconSize = 36f;
    public float Spacing = 92f;
    public float FontSize = 22f;
    public Color CountColor = Color.FromHex("#5a3a22");

    public void Show(IReadOnlyList<(string Art, int Count)> payouts)
    {
        foreach (var child in SceneObject.Children.ToList()) SceneObject.Destroy(child);
        for (var i = 0; i < payouts.Count; i++) add(payouts[i], i);
    }

    void add((string Art, int Count) payout, int index)
    {
        var entry = new SceneObject("Payout", SceneObject);
        entry.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(Spacing, IconSize), new Vector2(index * Spacing + Spacing / 2f, 0f));
        var icon = new SceneObject("Icon", entry);
        icon.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(IconSize, IconSize), new Vector2(IconSize / 2f, 0f));
        var image = icon.AddComponent<Image>();
        image.Sprite = new Sprite(payout.Art);
        image.RaycastTarget = false;
        var count = new SceneObject("Count", entry);
        count.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(Spacing - IconSize, IconSize), new Vector2(IconSize + (Spacing - IconSize) / 2f, 0f));
        var label = count.AddComponent<TextLabel>();
        label.Text = "×" + payout.Count;
        label.FontSize = FontSize;
        label.Color = CountColor;
        label.Alignment = TextAlignment.Left;
    }
}
