/*
 * Checks the desktop window's fullscreen keys on an engine runtime stepped by hand, and its
 * remembered size through an in-memory PreferenceStore that WindowSize reads and writes.
 */
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public class DesktopWindowTests
{
    [Theory]
    [InlineData(Key.F11, false, true)]
    [InlineData(Key.Enter, true, true)]
    [InlineData(Key.Enter, false, false)]
    [InlineData(Key.Escape, true, false)]
    public void F11_and_Alt_Enter_switch_fullscreen_and_are_used_up(Key key, bool alt, bool toggles)
    {
        var runtime = EngineRuntime.CreateForThisThread();
        try
        {
            runtime.Keys.Press(key, alt);
            runtime.Step(1f / 30);

            Assert.Equal(toggles, DesktopKeys.TakeFullscreenToggle(runtime.Keys));
            // The first call used the press up, so a second one in the same frame must answer
            // false even for F11; otherwise one press could switch twice.
            Assert.False(DesktopKeys.TakeFullscreenToggle(runtime.Keys));
        }
        finally
        {
            // Runs even when an assertion throws, so the runtime made for this thread is not left
            // behind on it.
            runtime.ReleaseThread();
        }
    }

    /// <summary>Each case: the kept size (none when 0) and the size the window opens at; the default is 540 × 960.</summary>
    [Theory]
    [InlineData(0, 0, 540, 960)]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(100, 200, 270, 480)]
    public void The_window_opens_at_the_size_it_was_left_at(int keptWidth, int keptHeight, int width, int height)
    {
        var store = PreferenceStore.InMemory();
        // With 0 nothing is stored and Load falls back to the 540 × 960 it is given; a stored 100
        // × 200 comes back as 270 × 480, half that default each way.
        if (keptWidth > 0)
        {
            store.SetInt(WindowSize.WidthKey, keptWidth);
            store.SetInt(WindowSize.HeightKey, keptHeight);
        }

        Assert.Equal((width, height), WindowSize.Load(store, 540, 960));
    }

    [Fact]
    public void A_size_is_kept_for_the_next_run()
    {
        var store = PreferenceStore.InMemory();

        WindowSize.Save(store, 600, 1000);

        Assert.Equal((600, 1000), WindowSize.Load(store, 540, 960));
    }
}
