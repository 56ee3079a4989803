using System.Numerics;
using Engine;

/// <summary>Moves some parts of a window by <see cref="Shift"/> while <see cref="When"/> is shown, so an empty band of the window closes up.</summary>
public sealed class ShiftWhenShown : Component
{
    public SceneObject When;
    public SceneObject[] Parts = [];
    public Vector2 Shift;
    Vector2[] rest;

    public override void LateUpdate()
    {
        rest ??= Parts.Select(p => p.LocalPosition).ToArray();
        var offset = When != null && When.ActiveSelf ? Shift : Vector2.Zero;
        for (var i = 0; i < Parts.Length; i++) Parts[i].LocalPosition = rest[i] + offset;
    }
}
