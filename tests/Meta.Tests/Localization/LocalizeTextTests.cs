/*
 * Checks that a label takes the text of its localizer's token when a frame runs, not when the
 * token is set, and that an empty token leaves the last text, here "Your lives", in place.
 */
using Engine;

public sealed class LocalizeTextTests : IDisposable
{
    readonly MetaWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheLabelFollowsItsTokenFromTheNextFrame()
    {
        var runtime = new EngineRuntime();
        var owner = new SceneObject("lives label");
        var label = owner.AddComponent<TextLabel>();
        var localize = owner.AddComponent<LocalizeText>();
        localize.Token = "lives_title";

        runtime.Step(1f / 30f);
        Assert.Equal("Lives", label.Text);

        localize.Token = "your_lives";
        runtime.Step(1f / 30f);
        Assert.Equal("Your lives", label.Text);

        localize.Token = "";
        runtime.Step(1f / 30f);
        Assert.Equal("Your lives", label.Text);
    }
}
