using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The mouse as a finger: a press of the left (or, while the left is up, the right) button, moves and the release go to
/// the runtime in logical screen units.
/// </summary>
public sealed class MouseFeed
{
    Vector2 last = new(float.NaN, float.NaN);
    MouseButton? held;

    public void Feed(EngineRuntime runtime, Letterbox box)
    {
        var position = box.ToLogical(Raylib.GetMousePosition());
        if (held == null && Raylib.IsMouseButtonPressed(MouseButton.Left)) press(runtime, position, MouseButton.Left, PointerButton.Primary);
        else if (held == null && Raylib.IsMouseButtonPressed(MouseButton.Right)) press(runtime, position, MouseButton.Right, PointerButton.Secondary);
        else if (position != last) runtime.Input.PointerMove(position);
        if (held is { } button && Raylib.IsMouseButtonReleased(button))
        {
            runtime.Input.PointerUp(position);
            held = null;
        }
        last = position;
    }

    void press(EngineRuntime runtime, Vector2 position, MouseButton button, PointerButton pointerButton)
    {
        runtime.Input.PointerDown(position, pointerButton);
        held = button;
    }
}
