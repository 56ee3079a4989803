/*
 * Tests the components of each active object in the loaded scenes against a screen point and keeps
 * the best hit in a single pass. Test turns a component into a Hit holding its sort keys, or null
 * on a miss, and Beats compares two of them. UI targets are tested in screen units, colliders at
 * the matching world point of the main camera.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Finds the object under a screen point: UI targets first (higher sorting order, then later in the
/// hierarchy), then world colliders (higher sorting order, then the innermost, then the newest).
/// </summary>
internal sealed class PointerRaycaster(EngineRuntime runtime)
{
    public SceneObject Raycast(Vector2 screenPosition)
    {
        var world = Camera.MainOrDefault.ScreenToWorldPoint(screenPosition);
        Hit best = null;
        // Grows in visiting order, so among UI hits with equal sorting order the later object
        // wins.
        long traversal = 0;
        foreach (var scene in runtime.Scenes.Loaded.ToArray())
            foreach (var o in scene.AllObjects(includeInactive: false))
            {
                traversal++;
                foreach (var c in o.Components)
                {
                    var hit = Test(c, screenPosition, world, traversal);
                    if (hit != null && (best == null || hit.Beats(best))) best = hit;
                }
            }
        return best?.Object;
    }

    static Hit Test(Component c, Vector2 screen, Vector2 world, long traversal)
    {
        if (!c.IsActiveAndEnabled) return null;
        if (c is IScreenRaycastTarget ui && ui.HitTestScreen(screen))
            return new Hit(c.SceneObject, 1, ui.RaycastSortingOrder, 0, traversal);
        if (c is Collider collider && collider.OverlapPoint(world))
            return new Hit(c.SceneObject, 0, collider.EffectiveSortingOrder, Depth(c.SceneObject), collider.CreationIndex);
        return null;
    }

    static int Depth(SceneObject o)
    {
        var depth = 0;
        for (var p = o.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    sealed record Hit(SceneObject Object, int Layer, int SortingOrder, int Depth, long Order)
    {
        /// <summary>
        /// Tuples compare left to right, so layer 1 (UI) with order 0 beats layer 0 (world) with
        /// order 50.
        /// </summary>
        public bool Beats(Hit other) =>
            (Layer, SortingOrder, Depth, Order).CompareTo((other.Layer, other.SortingOrder, other.Depth, other.Order)) > 0;
    }
}
