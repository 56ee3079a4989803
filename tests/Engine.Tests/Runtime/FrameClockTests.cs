/*
 * Checks how the clock turns the raw frame time into game time. Frame time is capped at 1/3 s,
 * negative or NaN time counts as 0, and a NaN scale counts as 1.
 */
using Engine;

namespace Engine.Tests;

public sealed class FrameClockTests : EngineTest
{
    [Theory]
    [InlineData(0.05f, 1f, 0.05f)]
    [InlineData(0.1f, 0.5f, 0.05f)]
    [InlineData(0.1f, 0f, 0f)]
    [InlineData(5f, 1f, 1f / 3f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0f)]
    [InlineData(0.1f, float.NaN, 0.1f)]
    public void FrameTimeIsScaledAndAStalledOrBrokenFrameCannotMakeTimeLeap(float dt, float scale, float expected)
    {
        Time.TimeScale = scale;
        Runtime.Step(dt);
        // The second step shows that time adds up, and that the frame count advances even when no
        // time passes.
        Runtime.Step(dt);

        Assert.Equal(expected, Time.DeltaTime, 5);
        Assert.Equal(2 * expected, Time.TimeSinceStart, 5);
        Assert.Equal(2, Time.FrameCount);
    }
}
