/// <summary>
/// Where a chicken turns to face its target. Its look faces up the board at rest and board rows
/// grow downwards, so a target straight above needs no turn and one to the right a quarter turn clockwise.
/// </summary>
public static class ChickenAim
{
    /// <summary>The turn towards (dx, dy) in board cells, in degrees about the axis into the screen (clockwise on screen).</summary>
    public static float Degrees(float dx, float dy) => MathF.Atan2(dy, dx) * 180f / MathF.PI + 90f;

    /// <summary>The same turn as a counter-clockwise piece rotation.</summary>
    public static float Rotation(float dx, float dy) => -Degrees(dx, dy);

    /// <summary>Along the shorter arc from <paramref name="from"/> to <paramref name="to"/>; t is clamped to [0, 1].</summary>
    public static float Turn(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return from + delta * Math.Clamp(t, 0f, 1f);
    }
}
