using Engine;

/// <summary>
/// The hen's look on a piece view. The piece turns towards the chicken's target, but the hen is drawn
/// upright: she faces the way she flies and leans into it, and beats her wings in flight.
/// </summary>
public sealed class ChickenLook : Component
{
    const float LeanDegrees = 18f;
    const float BeatSeconds = 0.09f;

    SpriteRenderer renderer;
    ElementView view;
    Sprite rest;
    float flapping;

    public Sprite WingsUp { get; set; }
    public Sprite WingsDown { get; set; }

    public override void Awake()
    {
        renderer = GetComponent<SpriteRenderer>();
        view = SceneObject.Parent?.GetComponent<ElementView>();
        rest = renderer?.Sprite;
    }

    public override void OnRecycle() => flapping = 0f;

    public override void LateUpdate()
    {
        var chicken = view?.DataContext;
        if (renderer == null || chicken == null) return;
        var turning = chicken.AnimationName == PowerClips.ChickenTakeOffName || chicken.AnimationName == PowerClips.ChickenFlyName;
        SceneObject.LocalRotation = -chicken.Rotation + (turning ? Lean(chicken.Rotation) : 0f);
        if (turning) renderer.FlipX = Heading(chicken.Rotation).dx < -0.01f;
        renderer.Sprite = chicken.AnimationName == PowerClips.ChickenFlyName ? Beat() : rest;
    }

    /// <summary>Nose up when climbing, down when diving, whichever way she faces.</summary>
    float Lean(float rotation)
    {
        var (dx, dy) = Heading(rotation);
        return LeanDegrees * -dy * (dx < -0.01f ? -1f : 1f);
    }

    Sprite Beat()
    {
        flapping += Time.DeltaTime;
        var up = (int)(flapping / BeatSeconds) % 2 == 0;
        return (up ? WingsUp : WingsDown) ?? rest;
    }

    /// <summary>The flight direction in board cells (rows grow downwards) of a piece turned by <paramref name="rotation"/>.</summary>
    static (float dx, float dy) Heading(float rotation)
    {
        var angle = (-rotation - 90f) * MathF.PI / 180f;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }
}
