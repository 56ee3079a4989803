using System.Numerics;

/// <summary>
/// Board coordinates to local positions: neighbouring cell centres are 1.1 cell sizes apart, the board's
/// middle (width/2, height/2) lies at the origin, and rows grow downward while world y grows upward.
/// </summary>
public static class BoardGeometry
{
    public const float Spacing = 1.1f;

    public static Vector2 Position(float x, float y, float width, float height, float cellSize = 1f)
    {
        var a = cellSize * Spacing;
        return new Vector2(a * x - a * width * 0.5f, -(a * y - a * height * 0.5f));
    }
}
