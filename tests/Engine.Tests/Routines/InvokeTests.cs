/*
 * Checks delayed calls of a component's methods by name: when they run, how they are dropped, and
 * what happens if the method is unknown or throws. A fresh component records the frame number of
 * each call, so one comparison covers both the timing and the number of calls. The expected frames
 * rest on steps of 1/30 s.
 */
using Engine;

namespace Engine.Tests;

public sealed class InvokeTests : EngineTest
{
    sealed class Pinger : Component
    {
        public List<int> Frames { get; } = new();

        /// <summary>
        /// Reached only by its name in a string, as is Fail, so a rename must also change the
        /// strings in the tests.
        /// </summary>
        void Ping() => Frames.Add(Time.FrameCount);

        void Fail() => throw new InvalidOperationException("ping failed");
    }

    readonly Pinger pinger;

    public InvokeTests() => pinger = new SceneObject("pinger").AddComponent<Pinger>();

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 3)]
    [InlineData(1f, 30)]
    public void InvokeCallsTheMethodOnceAfterTheDelay(float delay, int frame)
    {
        pinger.Invoke("Ping", delay);
        Assert.True(pinger.IsInvoking("Ping"));

        // Runs well past the latest due frame, 30, so that a repeated call would show up as a
        // second entry. A delay of 0 still waits for the next frame and does not call at once.
        Steps(40);

        Assert.Equal(new[] { frame }, pinger.Frames);
        Assert.False(pinger.IsInvoking("Ping"));
    }

    public enum Interference { Cancel, CancelByName, Destroy }

    [Theory]
    [InlineData(Interference.Cancel)]
    [InlineData(Interference.CancelByName)]
    [InlineData(Interference.Destroy)]
    public void PendingInvokeIsDroppedByCancelOrDestruction(Interference interference)
    {
        pinger.Invoke("Ping", 0.2f);
        // The call is due in frame 6, so it is still pending here, and the ten steps that follow
        // pass its due time.
        Steps(2);
        if (interference == Interference.Cancel) pinger.CancelInvoke();
        if (interference == Interference.CancelByName) pinger.CancelInvoke("Ping");
        if (interference == Interference.Destroy) SceneObject.Destroy(pinger.SceneObject);

        Steps(10);

        Assert.Empty(pinger.Frames);
        Assert.False(pinger.IsInvoking("Ping"));
    }

    [Fact]
    public void InvokeOfAnUnknownMethodWarnsAndDoesNothing()
    {
        pinger.Invoke("Pong", 0f);
        Steps(2);
        Assert.False(pinger.IsInvoking());
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("'Pong'"));
    }

    [Fact]
    public void FailingInvokedMethodIsLoggedAndLaterInvokesStillRun()
    {
        // Fails in frame 1, before the other call is due in frame 3, so the second call proves
        // that the queue survived the exception.
        pinger.Invoke("Fail", 0f);
        pinger.Invoke("Ping", 0.1f);
        Steps(4);
        Assert.Contains(Errors, e => e.Contains("ping failed"));
        Assert.Equal(new[] { 3 }, pinger.Frames);
    }
}
