using Engine;

namespace Presentation.Tests.Support;

/// <summary>A fresh headless runtime per test, stepped at 30 frames per second.</summary>
public abstract class EngineTest
{
    public const float Frame = 1f / 30;

    protected EngineTest()
    {
        Sandbox.Use();
        Runtime = new EngineRuntime();
    }

    protected EngineRuntime Runtime { get; }

    protected void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps until at least <paramref name="seconds"/> of game time have passed.</summary>
    protected void StepSeconds(float seconds) => Steps((int)MathF.Ceiling(seconds / Frame - 1e-3f));
}
