using System.Numerics;

namespace Engine;

/// <summary>
/// Orthographic camera centred on its object (rotation is ignored). Screen points are in screen units
/// (origin top-left, y down); viewport points run from (0,0) bottom-left to (1,1) top-right, like the world.
/// </summary>
public sealed class Camera : Component
{
    static readonly Camera fallback = new();

    /// <summary>Half the visible height in world units; the visible width follows the 9:16 screen.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The first active, enabled camera of the loaded scenes, or null.</summary>
    public static Camera Main =>
        EngineRuntime.Current.Cameras.FirstOrDefault(c => c.IsActiveAndEnabled);

    /// <summary><see cref="Main"/>, or a camera at the origin with the default size when there is none.</summary>
    public static Camera MainOrDefault => Main ?? fallback;

    /// <summary>Where the camera looks: its object's place moved by a running <see cref="CameraShake"/>.</summary>
    public Vector2 Center => (SceneObject?.Position ?? Vector2.Zero) + ShakeOffset;

    internal Vector2 ShakeOffset { get; set; }

    public float WorldHeight => 2f * OrthographicSize;
    public float WorldWidth => WorldHeight * Screen.Aspect;

    /// <summary>Screen units per world unit.</summary>
    public float UnitsToScreen => Screen.Height / WorldHeight;

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var d = (world - Center) * UnitsToScreen;
        return new Vector2(Screen.Width / 2f + d.X, Screen.Height / 2f - d.Y);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen) =>
        Center + new Vector2(screen.X - Screen.Width / 2f, Screen.Height / 2f - screen.Y) / UnitsToScreen;

    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var d = world - Center;
        return new Vector2(d.X / WorldWidth + 0.5f, d.Y / WorldHeight + 0.5f);
    }

    public Vector2 ViewportToWorldPoint(Vector2 viewport) =>
        Center + new Vector2((viewport.X - 0.5f) * WorldWidth, (viewport.Y - 0.5f) * WorldHeight);

    public static Vector2 ScreenToViewportPoint(Vector2 screen) => new(screen.X / Screen.Width, 1f - screen.Y / Screen.Height);

    public static Vector2 ViewportToScreenPoint(Vector2 viewport) => new(viewport.X * Screen.Width, (1f - viewport.Y) * Screen.Height);
}
