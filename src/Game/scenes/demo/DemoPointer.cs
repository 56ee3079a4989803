using System.Collections;
using System.Numerics;
using Engine;
using Model;

/// <summary>Gestures fed to the engine's pointer input one frame at a time, as the window's mouse would.</summary>
public static class DemoPointer
{
    const int DragSteps = 4;

    static PointerInput Input => EngineRuntime.Current.Input;

    public static IEnumerator Tap(Vector2 at)
    {
        Input.PointerDown(at);
        yield return null;
        Input.PointerUp(at);
        yield return null;
    }

    /// <summary>Presses at <paramref name="at"/> and releases there after <paramref name="seconds"/> of game time: a long press.</summary>
    public static IEnumerator Hold(Vector2 at, float seconds)
    {
        Input.PointerDown(at);
        yield return new WaitForSeconds(seconds);
        Input.PointerUp(at);
        yield return null;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and releases there.</summary>
    public static IEnumerator Drag(Vector2 from, Vector2 to)
    {
        Input.PointerDown(from);
        yield return null;
        for (var step = 1; step <= DragSteps; step++)
        {
            Input.PointerMove(Vector2.Lerp(from, to, step / (float)DragSteps));
            yield return null;
        }
        Input.PointerUp(to);
        yield return null;
    }

    /// <summary>Where the middle of a board cell is on the screen.</summary>
    public static Vector2 ScreenOf(FieldView field, GridPoint cell) =>
        Camera.MainOrDefault.WorldToScreenPoint(Vector2.Transform(field.GetPosition(cell.x, cell.y), field.SceneObject.LocalToWorld));
}
