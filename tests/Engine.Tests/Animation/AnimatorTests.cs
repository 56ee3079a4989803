/*
 * Checks the Animator's playback, looping, events, triggers, default state and tinting on a single
 * object. The constructor registers the common states, and xUnit creates a new instance for each
 * case, so transitions and states added in one test don't reach another. Most tests play a state,
 * advance whole frames with Steps, and then compare the object's properties, the current state or
 * the event names that the Slide clips write to the fired list.
 */
using Engine;

namespace Engine.Tests;

/// <summary>A 30 fps clock; clips of 0.5 s (15 frames) moving x from 0 to 10.</summary>
public sealed class AnimatorTests : EngineTest
{
    readonly SceneObject target = new("target");
    readonly Animator animator;
    readonly List<string> fired = new();

    public AnimatorTests()
    {
        animator = target.AddComponent<Animator>();
        // State and clip names differ only in case here, which lets the clip length test look one
        // up by clip name.
        animator.AddState("idle", new AnimationClip("Idle", 1f, loop: true).Key(AnimatedProperty.ScaleX, 0f, 1f));
        animator.AddState("slide", Slide("Slide", loop: false));
        animator.AddState("spin", Slide("Spin", loop: true));
        // Added without a state name, so the clip's own name serves for the state too.
        animator.AddState(new AnimationClip("Pulse", 0.25f));
    }

    /// <summary>
    /// Position moves at 20 units a second, so expected values follow from the frame count. The
    /// lone opacity key shows whether a clip's first values have been applied, and the two events
    /// mark the start and end of a pass.
    /// </summary>
    AnimationClip Slide(string name, bool loop) => new AnimationClip(name, 0.5f, loop)
        .Key(AnimatedProperty.PositionX, 0f, 0f)
        .Key(AnimatedProperty.PositionX, 0.5f, 10f)
        .Key(AnimatedProperty.Opacity, 0f, 0.5f)
        .AddEvent(0f, () => fired.Add($"{name}@0"))
        .AddEvent(0.5f, () => fired.Add($"{name}@end"));

    [Fact]
    public void Playing_moves_the_object_along_the_clip_and_stops_at_its_end()
    {
        animator.Play("slide");
        // No frame has passed yet: Play itself must apply the values at time zero.
        Assert.Equal(0.5f, target.Opacity);
        // Six frames are 0.2 s, or 0.4 of the clip, which puts x at 4.
        Steps(6);
        Assert.Equal(4f, target.LocalPosition.X, 3);
        Assert.True(animator.IsPlaying);
        Assert.Equal(0.4f, animator.NormalizedTime, 3);
        // Runs well past the end, 26 frames against 15, to show that x holds at 10 and the end
        // event fires just once.
        Steps(20);
        Assert.Equal(10f, target.LocalPosition.X, 3);
        Assert.False(animator.IsPlaying);
        Assert.Equal(["Slide@0", "Slide@end"], fired);
    }

    [Fact]
    public void A_looping_clip_wraps_and_fires_its_events_on_every_pass()
    {
        animator.Play("spin");
        // 33 frames are 1.1 s: two full passes and 0.1 s of a third. That gives x = 2, three start
        // events and two end events.
        Steps(33);
        Assert.True(animator.IsPlaying);
        Assert.Equal(2f, target.LocalPosition.X, 3);
        Assert.Equal(["Spin@0", "Spin@end", "Spin@0", "Spin@end", "Spin@0"], fired);
    }

    [Fact]
    public void Play_restarts_the_current_state()
    {
        animator.Play("slide");
        Steps(10);
        // Playing the state that is already current must rewind it at once, so the checks follow
        // without a step.
        animator.Play("slide");
        Assert.Equal(0f, target.LocalPosition.X);
        Assert.Equal(0f, animator.StateTime);
    }

    /// <summary>
    /// "go" leaves only "slide", so "spin" and "idle" ignore it, while the transition from null
    /// applies in whatever state is current. The change is expected straight from SetTrigger, with
    /// no frame in between.
    /// </summary>
    [Theory]
    [InlineData("slide", "go", "spin")]
    [InlineData("spin", "go", "spin")]
    [InlineData("idle", "go", "idle")]
    [InlineData("idle", "any", "slide")]
    [InlineData("spin", "any", "slide")]
    public void Triggers_follow_the_transitions_of_the_current_state(string from, string trigger, string expected)
    {
        animator.AddTransition("slide", "go", "spin");
        animator.AddTransition(null, "any", "slide");
        animator.Play(from);
        animator.SetTrigger(trigger);
        Assert.Equal(expected, animator.CurrentState);
    }

    [Fact]
    public void A_trigger_waits_until_a_state_with_its_transition_is_reached()
    {
        animator.AddTransition("slide", "go", "spin");
        animator.Play("idle");
        // "idle" has no transition for "go", so the trigger stays pending until "slide" is playing
        // and a frame is stepped.
        animator.SetTrigger("go");
        animator.Play("slide");
        Steps(1);
        Assert.Equal("spin", animator.CurrentState);
        // The first pass through "slide" used the trigger up, so this time the state must stay.
        animator.Play("slide");
        Steps(1);
        Assert.Equal("slide", animator.CurrentState);
    }

    [Fact]
    public void A_state_that_exits_when_done_returns_to_the_default_state()
    {
        animator.DefaultState = "idle";
        animator.AddState("pop", Slide("Pop", loop: false), exitWhenDone: true);
        animator.Play("pop");
        // One frame more than the 15 the clip lasts, enough to pass its end and fall back to the
        // looping default.
        Steps(16);
        Assert.Equal("idle", animator.CurrentState);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void The_default_state_plays_at_start_unless_another_was_played()
    {
        var other = new SceneObject("other").AddComponent<Animator>();
        other.AddState("idle", Slide("Idle2", loop: true));
        other.DefaultState = "idle";
        animator.DefaultState = "idle";
        // Played before the first frame, so the default state must not replace it, whereas the
        // other animator, never played, starts its default by itself.
        animator.Play("slide");
        Steps(1);
        Assert.Equal("idle", other.CurrentState);
        Assert.Equal("slide", animator.CurrentState);
    }

    /// <summary>
    /// Covers a state name, a clip name, a name that is both, and an unknown one, which gives 0
    /// rather than an error.
    /// </summary>
    [Theory]
    [InlineData("slide", 0.5f)]
    [InlineData("Idle", 1f)]
    [InlineData("Pulse", 0.25f)]
    [InlineData("missing", 0f)]
    public void Clip_length_is_found_by_state_or_clip_name(string name, float expected) =>
        Assert.Equal(expected, animator.GetClipLength(name));

    [Fact]
    public void An_unknown_state_is_reported_once_and_changes_nothing()
    {
        animator.Play("slide");
        animator.Play("nope");
        // The repeat is deliberate: the log must still hold a single warning for this name.
        animator.Play("nope");
        Assert.Equal("slide", animator.CurrentState);
        Assert.Single(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("'nope'"));
    }

    [Fact]
    public void An_event_at_the_end_that_plays_another_state_is_not_undone_by_the_end()
    {
        animator.AddState("chain", new AnimationClip("Chain", 0.1f).AddEvent(0.1f, () => animator.Play("slide")));
        animator.Play("chain");
        // The chain clip ends after about 3 frames, leaving roughly 2 frames, 0.067 s, of "slide".
        // If the old clip's end were applied after its event, the new state would be stopped or
        // replaced.
        Steps(5);
        Assert.Equal("slide", animator.CurrentState);
        Assert.True(animator.IsPlaying);
        Assert.InRange(animator.StateTime, 0.01f, 0.1f);
    }

    /// <summary>A glow clip of 0.6 s: white, to red at 0.3 s (eased out), to blue at the end; the alpha stays the opacity's.</summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(0.15f, 1f, 0.25f, 0.25f)]
    [InlineData(0.3f, 1f, 0f, 0f)]
    [InlineData(0.45f, 0.5f, 0f, 0.5f)]
    [InlineData(0.9f, 0f, 0f, 1f)]
    public void A_tint_clip_colours_the_object_and_everything_it_draws(float seconds, float r, float g, float b)
    {
        // Halfway to red, at 0.15 s, ease-out has covered 0.75 of the way, so green and blue are
        // 0.25. The second stretch is linear: 0.45 s gives half red and half blue. At 0.9 s the
        // clip is over and stays blue.
        var glow = new AnimationClip("Glow", 0.6f)
            .KeyTint(0f, Color.White, Easing.EaseOut).KeyTint(0.3f, new Color(1f, 0f, 0f)).KeyTint(0.6f, new Color(0f, 0f, 1f));
        animator.AddState(glow);
        var child = new SceneObject("child", target).AddComponent<SpriteRenderer>();
        child.Sprite = new Sprite("test/dot");
        // White at half alpha lets the parent's tint show unchanged in the drawn colour, while the
        // 0.5 proves that the tint leaves alpha alone.
        child.Color = new Color(1f, 1f, 1f, 0.5f);

        animator.Play("Glow");
        animator.Advance(seconds);

        var tint = target.Tint;
        Assert.Equal((r, g, b, 1f), (MathF.Round(tint.R, 3), MathF.Round(tint.G, 3), MathF.Round(tint.B, 3), tint.A));
        // Single also asserts that the child's sprite is the only thing drawn, as the target has
        // no renderer of its own.
        var drawn = Runtime.BuildDrawList().Single().Color;
        Assert.Equal((r, g, b, 0.5f), (MathF.Round(drawn.R, 3), MathF.Round(drawn.G, 3), MathF.Round(drawn.B, 3), drawn.A));
    }
}
