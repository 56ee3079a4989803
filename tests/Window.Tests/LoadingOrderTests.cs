using Engine;
using App;
using Engine.RaylibBackend;

namespace Window.Tests;

public class LoadingOrderTests
{
    // The start screen is the player's first sight: its pictures are rasterised first, so its Play button
    // can work while the rest of the art is still on its way.
    [Fact]
    public void The_start_screen_s_art_is_requested_before_the_rest()
    {
        ContentFolder.Override(AppLocation.ContentFolder);
        var runtime = EngineRuntime.CreateForThisThread();
        HashSet<string> shown;
        try
        {
            StartupScene.Build(() => 0f);
            shown = runtime.BuildDrawList().Where(c => c.Kind == DrawKind.Sprite).Select(c => c.TextureName).ToHashSet();
        }
        finally
        {
            runtime.ReleaseThread();
        }

        var loader = new ArtLoader(null, ContentFolder.Combine("art"), 1f, GameEntry.FirstArt);

        Assert.Contains("ui/button_green", shown);
        Assert.Subset(GameEntry.FirstArt.ToHashSet(), shown);
        Assert.Superset(shown, loader.Names.Take(shown.Count).ToHashSet());
        Assert.True(loader.Names.Count > shown.Count * 10);
    }
}
