/*
 * Builds the unlock notice by hand on a bare scene and checks that a known id brings up its
 * picture and text, an unknown one blanks both and logs a warning, and continuing reaches the
 * host.
 */
using Engine;

public sealed class UnlockNoticeTests : IDisposable
{
    readonly SceneWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheNoticeShowsTheDecorationAndAnUnknownIdShowsNothingButTheLog()
    {
        var notice = new SceneObject("Notice");
        var view = notice.AddComponent<ItemUnlockedView>();
        view.objectImage = new SceneObject("Picture", notice).AddComponent<Image>();
        var label = new SceneObject("Message", notice).AddComponent<TextLabel>();
        view.message = label.SceneObject.AddComponent<LocalizeText>();
        view.AvailabeleItems = [new ReplaceableItemRecord { ID = "bench", Message = "unlocked_bench", Sprite = new Sprite("home/bench_2") }];

        view.Show("bench");
        world.Step();
        Assert.Equal("home/bench_2", view.objectImage.Sprite.TextureName);
        Assert.StartsWith("The garden bench", label.Text);

        // No record has this id. An empty token alone would leave the old text on the label, so
        // the empty label shows that the notice clears it.
        view.Show("sundial");
        world.Step();
        Assert.Null(view.objectImage.Sprite);
        Assert.Equal("", label.Text);
        Assert.Contains(world.Warnings, w => w.Contains("'sundial'"));

        view.Continue();
        Assert.Equal(1, world.Host.NextCalls);
    }
}
