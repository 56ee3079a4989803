/*
 * Checks tweens run as coroutines: how far they get in a number of frames, how they chain, when
 * they read their start and what happens when their object is destroyed. The host component on
 * mover runs the coroutines, and durations are given as multiples of Dt, so a tween of 10 * Dt
 * takes ten steps.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public sealed class TweenTests : EngineTest
{
    readonly SceneObject mover = new("mover");
    readonly Hook host;

    public TweenTests() => host = mover.AddComponent<Hook>();

    /// <summary>
    /// After 3 of 10 frames the time is 0.3: EaseIn gives 0.09 of the way, or 0.9, and EaseOut 1 -
    /// 0.49 = 0.51, or 5.1. With 40 frames the object rests on the target and does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 3, 3f)]
    [InlineData(Easing.EaseIn, 3, 0.9f)]
    [InlineData(Easing.EaseOut, 3, 5.1f)]
    [InlineData(Easing.Linear, 10, 10f)]
    [InlineData(Easing.Linear, 40, 10f)]
    public void MoveTo_goes_from_the_current_position_to_the_target_over_the_duration(Easing easing, int frames, float expectedX)
    {
        mover.LocalPosition = new Vector2(0f, 2f);
        host.StartCoroutine(Tween.MoveTo(mover, new Vector2(10f, 2f), 10 * Dt, easing));
        Steps(frames);
        Assert.Equal(expectedX, mover.LocalPosition.X, 3);
        Assert.Equal(2f, mover.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_routine_that_yields_tweens_goes_on_after_each_one_ends()
    {
        var log = new List<string>();
        host.StartCoroutine(Sequence(log));
        // The fade takes 4 frames and the scaling 5, so after 5 steps just the first is logged,
        // and after 11 both are.
        Steps(5);
        Assert.Equal(["faded"], log);
        Assert.Equal(0f, mover.Opacity);
        Steps(6);
        Assert.Equal(["faded", "scaled"], log);
        Assert.Equal(new Vector2(2f, 2f), mover.LocalScale);
    }

    IEnumerator Sequence(List<string> log)
    {
        yield return Tween.FadeTo(mover, 0f, 4 * Dt);
        log.Add("faded");
        yield return Tween.ScaleTo(mover, new Vector2(2f, 2f), 5 * Dt, Easing.EaseInOut);
        log.Add("scaled");
    }

    [Fact]
    public void A_tween_takes_its_start_when_it_begins_not_when_it_is_made()
    {
        var later = Tween.MoveTo(mover, new Vector2(10f, 0f), 10 * Dt);
        mover.LocalPosition = new Vector2(5f, 0f);
        host.StartCoroutine(later);
        Steps(5);
        // Half of the way from 5 to 10 is 7.5. A start taken when the tween was made would have
        // been 0 and given 5.
        Assert.Equal(7.5f, mover.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_touching_it()
    {
        var other = new SceneObject("other");
        // The coroutine runs on mover, which stays alive, so destroying the other object does not
        // end it. The tween itself has to notice that its object is gone.
        host.StartCoroutine(Tween.RotateTo(other, 90f, 10 * Dt));
        Steps(2);
        SceneObject.Destroy(other);
        Steps(1);
        var angle = other.LocalRotation;
        Steps(10);
        Assert.Equal(angle, other.LocalRotation);
        Assert.Empty(Errors);
    }
}
