using System.Numerics;

/// <summary>
/// The flight of a collected piece's icon to its goal, in world units. The remaining time shrinks
/// by the frame's share every frame, so the icon speeds up towards the goal.
/// </summary>
public sealed class GoalIconPath
{
    readonly Vector2 start;
    readonly Vector2 target;
    float duration;
    float elapsed;

    public GoalIconPath(Vector2 start, Vector2 target)
    {
        this.start = start;
        this.target = target;
        duration = Vector2.Distance(start, target) * 0.25f;
        Position = start;
        Arrived = elapsed >= duration;
    }

    public Vector2 Position { get; private set; }

    public bool Arrived { get; private set; }

    public void Step(float dt)
    {
        if (Arrived) return;
        elapsed += dt;
        Position = new Vector2(
            EffectQueueState.interpolate(start.X, target.X, elapsed, duration),
            EffectQueueState.interpolate(start.Y, target.Y, elapsed, duration));
        duration *= 1f - dt;
        if (duration > elapsed) return;
        Position = target;
        Arrived = true;
    }
}
