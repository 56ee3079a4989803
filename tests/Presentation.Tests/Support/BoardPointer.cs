using System.Numerics;
using Engine;

namespace Presentation.Tests.Support;

/// <summary>Pointer gestures on board cells, fed to the runtime and stepped a frame each.</summary>
public sealed class BoardPointer(EngineRuntime runtime, FieldView field)
{
    public Vector2 ScreenOf(float x, float y) =>
        Camera.MainOrDefault.WorldToScreenPoint(Vector2.Transform(field.GetPosition(x, y), field.SceneObject.LocalToWorld));

    public void Press(Vector2 at) => Feed(() => runtime.Input.PointerDown(at));

    public void Move(Vector2 to) => Feed(() => runtime.Input.PointerMove(to));

    public void Release(Vector2 at) => Feed(() => runtime.Input.PointerUp(at));

    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses on a cell, moves the pointer by a screen offset and releases there.</summary>
    public void Drag(int x, int y, Vector2 by)
    {
        var start = ScreenOf(x, y);
        Press(start);
        Move(start + by);
        Release(start + by);
    }

    void Feed(Action input)
    {
        input();
        runtime.Step(EngineTest.Frame);
    }
}
