/*
 * Checks that the headless host runs the requested number of fixed-length frames, stops early on a
 * quit request and returns how many it ran.
 */
using Engine;

namespace Engine.Tests;

public sealed class HeadlessHostTests : EngineTest
{
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(4, 10, 4)]
    public void RunsTheFramesAskedForUnlessQuitIsRequested(int quitAtFrame, int frames, int expected)
    {
        new SceneObject("quitter").AddComponent<Hook>().OnUpdate = () =>
        {
            // Frames are numbered from 1 during updates, so 0 never matches and means no quit. The
            // frame that asks to quit is still completed and counted.
            if (Time.FrameCount == quitAtFrame) Application.Quit();
        };

        var ran = new HeadlessHost(Runtime, 0.05f).Run(frames);

        Assert.Equal(expected, ran);
        Assert.Equal(expected, Time.FrameCount);
        Assert.Equal(expected * 0.05f, Time.TimeSinceStart, 4);
    }
}
