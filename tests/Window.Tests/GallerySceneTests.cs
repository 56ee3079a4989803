/*
 * Runs the game's gallery mode without a window, from the loading scene to a click on the burst
 * button. The test drives time by stepping the runtime and drives loading through one local
 * progress value. A NullAudioDevice stands in for sound and counts the plays.
 */
using App;
using Engine;

namespace Window.Tests;

public class GallerySceneTests
{
    [Fact]
    public void Loading_fills_with_the_art_then_the_gallery_button_clicks_and_bursts()
    {
        ContentFolder.Override(AppLocation.ContentFolder);
        var runtime = new EngineRuntime();
        var device = new NullAudioDevice();
        AudioDevice.Current = device;
        var progress = 0f;
        GameEntry.Start(new GameOptions { Gallery = true }, new StartServices(() => progress, () => progress));

        Step(runtime, 30);
        Assert.True(SceneManager.IsLoaded(LoadingScene.Name));
        Assert.False(SceneManager.IsLoaded(GalleryScene.Name));
        // Both delegates given to StartServices capture this variable, so the assignment alone
        // completes the loading; at 0 the loading scene had to stay through 30 frames, one second.
        progress = 1f;
        Step(runtime, 30);
        Assert.False(SceneManager.IsLoaded(LoadingScene.Name));
        Assert.True(SceneManager.IsLoaded(GalleryScene.Name));

        var button = Component.FindObjectOfType<BurstButton>();
        var center = button.GetComponent<RectTransform>().GetScreenRect().Center;
        runtime.Input.PointerDown(center);
        runtime.Input.PointerUp(center);
        // The press and release are only handed to the input; these frames let the button react.
        Step(runtime, 2);

        Assert.Equal(1, button.Clicks);
        Assert.Equal(2, device.PlayCount);
        Assert.True(button.Burst.IsAlive);
        AudioDevice.Current = null;
    }

    static void Step(EngineRuntime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Step(1f / 30f);
    }
}
