using Model;

/// <summary>
/// When the rocket reaches a cell of its line: after the fuse (0.5 s) and the take-off clip, the
/// rocket passes one cell every 1 / speed seconds, so removals run outwards as a wave.
/// </summary>
public readonly record struct RocketWave(GridPoint Point, float InitialDelay, float Speed, float TakeOffLength)
{
    public const float FuseTime = 0.5f;

    /// <summary>The moment a piece (or a chained power piece) on <paramref name="cell"/> starts its removal.</summary>
    public float DelayAt(GridPoint cell) => InitialDelay + (Point - cell).Magnitude / Speed + TakeOffLength + FuseTime;

    /// <summary>A cell effect changes with the wave, except under the rocket, where it goes at once.</summary>
    public float EffectDelayAt(GridPoint cell) => cell == Point ? InitialDelay : DelayAt(cell);
}
