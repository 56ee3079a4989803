using Engine;

/// <summary>
/// A one-off blast on the board (flash, shockwave, sparks): shakes the camera as it starts and takes
/// itself away once its pieces are done. It adds no time to any animation.
/// </summary>
public sealed class Blast : Component
{
    /// <summary>World units the camera swings by at the start; 0 for none.</summary>
    public float ShakeStrength { get; set; }

    public float ShakeSeconds { get; set; } = 0.3f;

    /// <summary>Seconds until the blast's object is destroyed.</summary>
    public float Life { get; set; } = 1f;

    float age;

    public override void Start()
    {
        if (ShakeStrength > 0f) CameraShake.OfMainCamera()?.Shake(ShakeStrength, ShakeSeconds);
    }

    public override void Update()
    {
        age += Time.DeltaTime;
        if (age >= Life) SceneObject.Destroy(SceneObject);
    }
}
