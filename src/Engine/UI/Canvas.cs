namespace Engine;

/// <summary>
/// Root of a UI tree drawn over the world in screen units. A root canvas covers the whole logical
/// screen; a canvas nested in another only changes the sorting order of its branch.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders draw above and catch the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The camera used to convert between this canvas's screen points and the world; null uses the main camera.</summary>
    public Camera WorldCamera { get; set; }

    internal Camera CameraOrMain => WorldCamera != null && WorldCamera.IsActiveAndEnabled ? WorldCamera : Camera.MainOrDefault;

    internal bool IsRoot => SceneObject.Parent?.GetComponentInParent<Canvas>() == null;

    /// <summary>The canvas that orders <paramref name="o"/>: the nearest one at or above it, or null.</summary>
    public static Canvas Of(SceneObject o) => o?.GetComponentInParent<Canvas>();

    internal static int SortingOrderOf(SceneObject o) => Of(o)?.SortingOrder ?? 0;
}
