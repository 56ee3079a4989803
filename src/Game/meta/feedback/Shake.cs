using System.Numerics;
using Engine;

/// <summary>A short side-to-side shake that dies away and leaves the object where it was: "no, not yet".</summary>
public sealed class Shake : Component
{
    public const float Seconds = 0.4f;
    const float Swings = 4f;

    Vector2 rest;
    float left;

    /// <summary>Widest swing, in the object's local units.</summary>
    public float Amplitude = 10f;

    public bool IsShaking => left > 0f;

    public void Play()
    {
        if (!IsShaking) rest = SceneObject.LocalPosition;
        left = Seconds;
    }

    public override void Update()
    {
        if (!IsShaking) return;
        left = Math.Max(0f, left - Time.DeltaTime);
        var done = 1f - left / Seconds;
        var swing = MathF.Sin(done * Swings * 2f * MathF.PI) * Amplitude * (1f - done);
        SceneObject.LocalPosition = rest + new Vector2(swing, 0f);
    }

    public override void OnDisable()
    {
        if (!IsShaking) return;
        left = 0f;
        SceneObject.LocalPosition = rest;
    }
}
