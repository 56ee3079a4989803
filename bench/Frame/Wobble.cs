using System.Numerics;
using Engine;

namespace Bench;

/// <summary>Sways its object a little every frame, like a piece settling, so transforms change each frame.</summary>
public sealed class Wobble : Component
{
    Vector2 home;

    public float Phase { get; set; }

    public override void Start() => home = SceneObject.LocalPosition;

    public override void Update()
    {
        var t = Time.TimeSinceStart * 3f + Phase;
        SceneObject.LocalPosition = home + new Vector2(MathF.Sin(t), MathF.Cos(t)) * 0.05f;
        SceneObject.LocalRotation = MathF.Sin(t) * 10f;
    }
}
