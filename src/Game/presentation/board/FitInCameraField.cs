using System.Numerics;
using Engine;

/// <summary>Scales a background sprite so that it covers the whole camera view, keeping its proportions.</summary>
public class FitInCameraField : Component
{
    public override void Start()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite?.Sprite == null) return;
        var camera = Camera.MainOrDefault;
        var view = camera.ScreenToWorldPoint(new Vector2(Screen.Width, Screen.Height)) - camera.ScreenToWorldPoint(Vector2.Zero);
        var size = sprite.Sprite.WorldSize;
        if (size.X <= 0 || size.Y <= 0) return;
        var k = MathF.Max(MathF.Abs(view.X) / size.X, MathF.Abs(view.Y) / size.Y);
        SceneObject.LocalScale = new Vector2(k, k);
    }
}
