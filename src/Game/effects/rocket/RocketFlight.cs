using Model;

/// <summary>
/// A rocket's flight off the board. A second trail runs the mirror path the other way; the flight
/// ends early once both have left the board area.
/// </summary>
public static class RocketFlight
{
    /// <summary>The point the backward trail is at while the rocket is at (x, y).</summary>
    public static (float x, float y) Mirror(float startX, float startY, float x, float y) => (startX - (x - startX), startY - (y - startY));

    /// <summary>True while the rocket, or its mirror, still crosses or nears the board.</summary>
    public static bool NearBoard(float x, float y, (float x, float y) mirror) => (x >= -3 && y >= -1) || (mirror.x <= 14 && mirror.y <= 10);

    public static float Duration(GridPoint from, GridPoint to, float speed) => (to - from).Magnitude / speed;
}
