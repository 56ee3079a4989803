using Engine;

namespace Presentation.Tests.Effects;

/// <summary>The blasts' glows: bright at once, then faint enough that the pieces under them stay readable.</summary>
public sealed class BlastLookTests
{
    /// <summary>A runtime of its own, so the test's objects land in no other test's scene.</summary>
    readonly EngineRuntime runtime = new();

    [Theory]
    [InlineData("boom", "Flash", 0.15f, 0.25f)]
    [InlineData("double_bomb", "Flash", 0.15f, 0.25f)]
    [InlineData("double_disco", "Flash", 0.15f, 0.25f)]
    [InlineData("double_disco", "Rays", 0.3f, 0.4f)]
    public void A_glow_peaks_within_a_tenth_of_a_second_and_is_faint_soon_after(string blast, string glow, float faintBy, float faintShare)
    {
        var look = SceneObject.Instantiate(BlastLooks.For(blast)).Find(glow);
        var animator = look.GetComponent<Animator>();
        animator.Play(animator.DefaultState);

        var peak = OpacityAt(animator, look, 0.05f);
        var later = OpacityAt(animator, look, faintBy - 0.05f);

        Assert.True(peak >= 0.55f, $"{blast} {glow}: {peak} at its peak");
        Assert.True(later <= faintShare * peak, $"{blast} {glow}: still {later} at {faintBy} s");
    }

    static float OpacityAt(Animator animator, SceneObject look, float step)
    {
        animator.Advance(step);
        return look.Opacity;
    }
}
