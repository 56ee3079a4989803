using System.Collections;
using Engine;
using Model;

/// <summary>A straight move in board cells at constant speed, one step per frame, starting in the current frame.</summary>
public static class Travel
{
    /// <param name="place">Receives the position of each step; return false to end the move early.</param>
    public static IEnumerator Line(GridPoint from, GridPoint to, float duration, Func<float, float, bool> place)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var x = EffectQueueState.interpolate(from.x, to.x, elapsed, duration);
            var y = EffectQueueState.interpolate(from.y, to.y, elapsed, duration);
            if (!place(x, y)) yield break;
            yield return null;
        }
    }

    /// <summary>Moves a piece's view model along the line.</summary>
    public static IEnumerator Piece(ElementViewModel e, GridPoint from, GridPoint to, float duration) =>
        Line(from, to, duration, (x, y) =>
        {
            e.X = x;
            e.Y = y;
            return true;
        });
}
