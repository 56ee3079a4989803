using Engine;

namespace Presentation.Tests.Effects;

/// <summary>The authored power clips: what they show, not when (the timelines have their own tests).</summary>
public sealed class PowerLookTests
{
    /// <summary>A runtime of its own, so the test's objects land in no other test's scene.</summary>
    readonly EngineRuntime runtime = new();

    [Theory]
    [InlineData("green")]
    [InlineData("yellow")]
    [InlineData("red")]
    [InlineData("blue")]
    [InlineData("purple")]
    public void The_disco_winds_up_from_its_own_look_into_the_colour_it_targets_and_bursts_in_it(string colour)
    {
        var disco = new SceneObject("disco");
        var light = PieceLight.OfColour(colour);
        var windUp = PowerClips.DiscoBegin(colour);

        windUp.Sample(disco, 0f);
        var atStart = disco.Tint;
        windUp.Sample(disco, PowerClips.DiscoWindUpLength * 0.9f);
        var whenRaysLeave = disco.Tint;
        PowerClips.DiscoDetonate(colour).Sample(disco, 0f);

        Assert.Equal(Color.White, atStart);
        Assert.True(Distance(whenRaysLeave, light) < 0.25f * Distance(Color.White, light), $"{colour}: {whenRaysLeave} is far from {light}");
        Assert.Equal(light, disco.Tint);
    }

    static float Distance(Color a, Color b) => MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
