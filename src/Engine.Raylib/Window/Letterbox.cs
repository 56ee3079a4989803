using System.Numerics;

namespace Engine.RaylibBackend;

/// <summary>Where the logical screen sits in the window: the largest uniform scale that fits, centred, bars around it.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static readonly Vector2 LogicalSize = new(Screen.Width, Screen.Height);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Max(0.01f, Math.Min(windowWidth / LogicalSize.X, windowHeight / LogicalSize.Y));
        var offset = (new Vector2(windowWidth, windowHeight) - LogicalSize * scale) / 2f;
        return new Letterbox(scale, offset);
    }

    public Vector2 ViewportSize => LogicalSize * Scale;

    /// <summary>A window point in logical screen units (outside the viewport it lies beyond 0..540 / 0..960).</summary>
    public Vector2 ToLogical(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
