using System.Numerics;
using Engine;

/// <summary>
/// Keeps a line renderer drawing a path given in its object's local space, so the path scrolls and
/// scales with the map (the renderer itself draws world points).
/// </summary>
public sealed class MapPath : Component
{
    LineRenderer line;

    public Vector2[] LocalPoints { get; set; } = [];

    public override void Awake() => line = GetComponent<LineRenderer>();

    public override void LateUpdate()
    {
        if (line == null) return;
        var toWorld = SceneObject.LocalToWorld;
        line.Points = LocalPoints.Select(p => Vector2.Transform(p, toWorld)).ToList();
    }
}
