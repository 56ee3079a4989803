using System.Numerics;

/// <summary>
/// The path of a piece caught in a blast, in board cells: pushed away from the bomb's cell, then
/// pulled back through it. Speed is a displacement per frame that grows by dt × strength each
/// frame, so the piece slows, turns and accelerates towards the centre.
/// </summary>
public sealed class BombPull
{
    readonly Vector2 epicenter;
    readonly Vector2 distance;
    readonly Vector2 heading;
    readonly float strength;
    float speed;

    public BombPull(Vector2 oldPos, Vector2 epicenter, float strength)
    {
        this.epicenter = epicenter;
        this.strength = strength;
        distance = epicenter - oldPos;
        heading = distance == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(distance);
        Position = oldPos;
    }

    public Vector2 Position { get; private set; }

    /// <summary>One frame of the push-out: away from the bomb, faster each frame.</summary>
    public void Push(float dt) => Move(-dt);

    /// <summary>True once the push has actually moved the piece, which is when the pull begins.</summary>
    public bool HasMoved => epicenter - Position != distance;

    /// <summary>One frame of the pull; false once the piece has crossed the bomb's cell on either axis.</summary>
    public bool Pull(float dt)
    {
        Move(dt);
        var left = epicenter - Position;
        return Sign(left.X) == Sign(distance.X) && Sign(left.Y) == Sign(distance.Y);
    }

    void Move(float dt)
    {
        speed += dt * strength;
        Position += heading * speed;
    }

    static int Sign(float v) => v >= 0 ? 1 : -1;
}
