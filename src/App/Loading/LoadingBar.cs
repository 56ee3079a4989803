using System.Numerics;
using Engine;

namespace App;

/// <summary>A rounded-looking progress bar on the overlay: a dark track, a light rim and a fill that follows <see cref="Progress"/>.</summary>
public sealed class LoadingBar : Component, IDrawable
{
    static readonly Color Track = Color.FromHex("#23381f");
    static readonly Color Rim = Color.FromHex("#f3e9c6");
    static readonly Color Fill = Color.FromHex("#8fd16a");

    /// <summary>Centre of the bar in screen units.</summary>
    public Vector2 Center { get; set; } = new(Screen.Width / 2f, Screen.Height * 0.62f);

    public Vector2 Size { get; set; } = new(360f, 28f);

    public float Progress
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public void CollectDraws(DrawList list, DrawContext context)
    {
        Add(list, context, Center, Size + new Vector2(8f, 8f), Rim, 0);
        Add(list, context, Center, Size, Track, 1);
        var filled = new Vector2(Size.X * Progress, Size.Y - 8f);
        if (filled.X <= 0f) return;
        Add(list, context, new Vector2(Center.X - Size.X / 2f + filled.X / 2f, Center.Y), filled - new Vector2(8f, 0f) * Progress, Fill, 2);
    }

    static void Add(DrawList list, DrawContext context, Vector2 center, Vector2 size, Color color, int order) =>
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Rectangle,
            Center = center,
            Size = size,
            Color = context.Fade(color),
            Layer = DrawLayer.Overlay,
            SortingOrder = order,
            Sequence = context.TraversalIndex,
        });
}
