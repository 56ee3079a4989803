using System.Numerics;
using Engine;

/// <summary>Sets its child labels side by side at the widths their texts need, the whole phrase centred: "+5 more moves" in any language.</summary>
public sealed class PhraseRow : Component
{
    public float Gap = 10f;

    public override void LateUpdate()
    {
        var labels = SceneObject.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<TextLabel>()).Where(l => l != null).ToList();
        var widths = labels.Select(l => l.PreferredSize.X).ToList();
        var x = -(widths.Sum() + Gap * Math.Max(0, labels.Count - 1)) / 2f;
        for (var i = 0; i < labels.Count; i++)
        {
            var rect = labels[i].RectTransform;
            rect.SizeDelta = new Vector2(widths[i] + 2f, rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(x + widths[i] / 2f, rect.AnchoredPosition.Y);
            x += widths[i] + Gap;
        }
    }
}
