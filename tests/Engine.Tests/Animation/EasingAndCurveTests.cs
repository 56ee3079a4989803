/*
 * Checks the arithmetic under the animations: easing functions, keyframe curves and the length of
 * a clip. The values are computed directly from the input, so the class needs no game clock and
 * does not derive from EngineTest.
 */
using Engine;

namespace Engine.Tests;

public sealed class EasingAndCurveTests
{
    /// <summary>
    /// The quadratic forms give EaseIn 0.5 * 0.5 = 0.25 and EaseInOut 1 - 2 * 0.25 * 0.25 = 0.875
    /// at 0.75. Time is clamped to 0..1 first: unclamped, EaseIn at -1 would give 1 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.EaseIn, 0.5f, 0.25f)]
    [InlineData(Easing.EaseOut, 0.5f, 0.75f)]
    [InlineData(Easing.EaseInOut, 0.25f, 0.125f)]
    [InlineData(Easing.EaseInOut, 0.5f, 0.5f)]
    [InlineData(Easing.EaseInOut, 0.75f, 0.875f)]
    [InlineData(Easing.Step, 0.99f, 0f)]
    [InlineData(Easing.Step, 1f, 1f)]
    [InlineData(Easing.EaseIn, -1f, 0f)]
    [InlineData(Easing.EaseOut, 2f, 1f)]
    public void Easing_maps_normalised_time(Easing easing, float t, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(easing, t), 4);

    /// <summary>Keys 0 -> 10 (linear) at 0..1, 10 -> 30 (ease-in) at 1..2, step from 30 to 0 at 2..3.</summary>
    static AnimationCurve Curve() => new(
        new Keyframe(0f, 0f),
        new Keyframe(1f, 10f, Easing.EaseIn),
        new Keyframe(2f, 30f, Easing.Step),
        new Keyframe(3f, 0f));

    /// <summary>
    /// The easing of a segment comes from the key that starts it: at 1.5 the ease-in from 10 to 30
    /// gives 10 + 20 * 0.25 = 15. A step holds 30 until the next key is reached, and times outside
    /// the keys take the nearest end value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 15f)]
    [InlineData(2f, 30f)]
    [InlineData(2.9f, 30f)]
    [InlineData(3f, 0f)]
    [InlineData(9f, 0f)]
    public void Curve_samples_between_its_keys(float time, float expected) =>
        Assert.Equal(expected, Curve().Evaluate(time), 4);

    [Fact]
    public void Keys_added_out_of_order_are_sorted_and_a_repeated_time_replaces_the_key()
    {
        var curve = new AnimationCurve();
        curve.AddKey(2f, 20f);
        curve.AddKey(0f, 0f);
        curve.AddKey(2f, 40f);
        // A key without a valid time is dropped, or it would show up in the key list below.
        curve.AddKey(float.NaN, 5f);
        Assert.Equal([0f, 2f], curve.Keys.Select(k => k.Time));
        // Halfway from 0 to 40 is 20; had the first key at time 2 been kept, this would be 10.
        Assert.Equal(20f, curve.Evaluate(1f), 4);
    }

    [Fact]
    public void Clip_length_defaults_to_its_last_key_or_event()
    {
        var clip = new AnimationClip("c").Key(AnimatedProperty.Opacity, 0.4f, 1f).AddEvent(0.7f, () => { });
        Assert.Equal(0.7f, clip.Length, 4);
        clip.Length = 2f;
        Assert.Equal(2f, clip.Length);
    }
}
