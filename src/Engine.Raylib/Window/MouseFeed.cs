using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The mouse as a finger: left button down, moves and release go to the runtime in logical screen units.</summary>
public sealed class MouseFeed
{
    Vector2 last = new(float.NaN, float.NaN);

    public void Feed(EngineRuntime runtime, Letterbox box)
    {
        var position = box.ToLogical(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) runtime.Input.PointerDown(position);
        else if (position != last) runtime.Input.PointerMove(position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) runtime.Input.PointerUp(position);
        last = position;
    }
}
