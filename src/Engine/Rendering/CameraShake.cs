using System.Numerics;

namespace Engine;

/// <summary>
/// Shakes the camera on its object: an offset that swings around the camera's place and dies away
/// over the shake's duration. Only the world moves; canvases stay where they are.
/// </summary>
public sealed class CameraShake : Component
{
    Camera camera;
    float amplitude;
    float duration;
    float frequency;
    float elapsed;

    /// <summary>World units the camera is moved by this frame.</summary>
    public Vector2 Offset { get; private set; }

    public bool IsShaking => elapsed < duration;

    /// <summary>The shake of the main camera, added to it on first use; null when no camera is loaded.</summary>
    public static CameraShake OfMainCamera()
    {
        var main = Camera.Main;
        if (main == null) return null;
        return main.GetComponent<CameraShake>() ?? main.SceneObject.AddComponent<CameraShake>();
    }

    public override void Awake() => camera = GetComponent<Camera>();

    /// <summary>Starts a shake; a weaker one never cuts a stronger one that is still going short.</summary>
    /// <param name="strength">Largest offset in world units, at the start.</param>
    /// <param name="seconds">Until the offset is back to zero.</param>
    /// <param name="swingsPerSecond">How fast the camera swings to and fro.</param>
    public void Shake(float strength, float seconds, float swingsPerSecond = 16f)
    {
        if (!(strength > 0f) || !(seconds > 0f)) return;
        if (IsShaking && Envelope(amplitude, duration, elapsed) > strength) return;
        amplitude = strength;
        duration = seconds;
        frequency = swingsPerSecond;
        elapsed = 0f;
    }

    /// <summary>The offset <paramref name="time"/> seconds into a shake: two swings out of step, fading out quadratically.</summary>
    public static Vector2 OffsetAt(float strength, float seconds, float swingsPerSecond, float time)
    {
        var reach = Envelope(strength, seconds, time);
        if (reach <= 0f) return Vector2.Zero;
        var phase = 2f * MathF.PI * swingsPerSecond * time;
        return new Vector2(MathF.Sin(phase), 0.8f * MathF.Sin(1.3f * phase + 1.7f)) * reach;
    }

    public override void Update()
    {
        if (!IsShaking && Offset == Vector2.Zero) return;
        elapsed += Time.DeltaTime;
        Apply(OffsetAt(amplitude, duration, frequency, elapsed));
    }

    public override void OnDisable()
    {
        elapsed = duration;
        Apply(Vector2.Zero);
    }

    static float Envelope(float strength, float seconds, float time)
    {
        if (time < 0f || time >= seconds) return 0f;
        var left = 1f - time / seconds;
        return strength * left * left;
    }

    void Apply(Vector2 offset)
    {
        Offset = offset;
        if (camera != null) camera.ShakeOffset = offset;
    }
}
