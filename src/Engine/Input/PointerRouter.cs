/*
 * Turns queued pointer events into handler calls, one event at a time from PointerInput.Dispatch.
 * Down, Move and Up all pass through Track, which updates the hover and the last position. Down
 * fixes the press, click and drag targets, and they hold until Up clears them, whatever the
 * pointer passes over meanwhile. The pressed flag, button and position live on the PointerInput,
 * and this class writes them.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer's state machine: hover (enter/exit along the hierarchy), press, drag after the threshold,
/// release. A click goes to the click handler found under the press, if the release is over it too and no drag began.
/// </summary>
internal sealed class PointerRouter(PointerRaycaster raycaster, PointerInput input)
{
    SceneObject hovered;
    SceneObject pressed;
    SceneObject clickTarget;
    SceneObject dragTarget;
    bool dragging;
    Vector2 pressPosition;
    Vector2 lastPosition;

    /// <param name="button">The button of a press; moves and releases belong to the press in progress.</param>
    public void Handle(PointerPhase phase, Vector2 position, PointerButton button)
    {
        switch (phase)
        {
            case PointerPhase.Down: Down(position, button); break;
            case PointerPhase.Move: Move(position); break;
            case PointerPhase.Up: Up(position); break;
        }
    }

    void Down(Vector2 position, PointerButton button)
    {
        // A second press first ends the one in progress, before Button changes, so its release
        // events still carry the old button.
        if (input.IsPressed) Up(lastPosition);
        input.Button = button;
        // Runs before IsPressed is set, so enter and exit events don't report the previous press's
        // position.
        var hit = Track(position);
        input.IsPressed = true;
        pressPosition = position;
        pressed = hit;
        clickTarget = PointerHandlers.Find<IPointerClickHandler>(hit);
        // An IDragHandler anywhere up the hierarchy wins over a nearer object that has only
        // IBeginDragHandler.
        dragTarget = PointerHandlers.Find<IDragHandler>(hit) ?? PointerHandlers.Find<IBeginDragHandler>(hit);
        dragging = false;
        var data = Data(position, Vector2.Zero);
        PointerHandlers.Send<IPointerDownHandler>(PointerHandlers.Find<IPointerDownHandler>(hit), h => h.OnPointerDown(data));
    }

    void Move(Vector2 position)
    {
        // Taken before Track, which overwrites lastPosition and would leave a delta of zero.
        var delta = position - lastPosition;
        Track(position);
        if (!input.IsPressed || dragTarget == null) return;
        // With a threshold of 8 and a press at (0,0), a move to (5,0) sends no drag event; a
        // further move to (8,0) sends begin and drag, both with delta (3,0).
        if (!dragging && Vector2.Distance(position, pressPosition) >= input.DragThreshold)
        {
            dragging = true;
            var begin = Data(position, delta);
            PointerHandlers.Send<IBeginDragHandler>(dragTarget, h => h.OnBeginDrag(begin));
        }
        if (!dragging) return;
        var data = Data(position, delta);
        PointerHandlers.Send<IDragHandler>(dragTarget, h => h.OnDrag(data));
    }

    void Up(Vector2 position)
    {
        if (!input.IsPressed) return;
        // A release far from the last position can itself start a drag, which then rules out the
        // click.
        if (position != lastPosition) Move(position);
        var hit = Track(position);
        var data = Data(position, Vector2.Zero);
        PointerHandlers.Send<IPointerUpHandler>(PointerHandlers.Find<IPointerUpHandler>(pressed), h => h.OnPointerUp(data));
        if (!dragging && clickTarget != null && PointerHandlers.Find<IPointerClickHandler>(hit) == clickTarget)
            PointerHandlers.Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(data));
        if (dragging) PointerHandlers.Send<IEndDragHandler>(dragTarget, h => h.OnEndDrag(data));
        // Cleared only after the sends, since Data reads IsPressed and dragging.
        input.IsPressed = false;
        pressed = clickTarget = dragTarget = null;
        dragging = false;
    }

    /// <summary>Raycasts, moves the pointer there and sends exit/enter to the objects it left and entered.</summary>
    SceneObject Track(Vector2 position)
    {
        var delta = position - lastPosition;
        lastPosition = position;
        input.Position = position;
        var hit = raycaster.Raycast(position);
        if (hit == hovered) return hit;
        var left = PointerHandlers.Chain(hovered);
        var entered = PointerHandlers.Chain(hit);
        var data = Data(position, delta);
        // Shared ancestors get no event: going from A/B/C to A/B/D exits C and enters D. Exits run
        // innermost first, enters outermost first.
        foreach (var o in left.Where(o => !entered.Contains(o)))
            PointerHandlers.Send<IPointerExitHandler>(o, h => h.OnPointerExit(data));
        hovered = hit;
        foreach (var o in Enumerable.Reverse(entered).Where(o => !left.Contains(o)))
            PointerHandlers.Send<IPointerEnterHandler>(o, h => h.OnPointerEnter(data));
        return hit;
    }

    PointerEventData Data(Vector2 position, Vector2 delta)
    {
        var camera = Camera.MainOrDefault;
        return new PointerEventData
        {
            ScreenPosition = position,
            WorldPosition = camera.ScreenToWorldPoint(position),
            PressScreenPosition = input.IsPressed ? pressPosition : position,
            Delta = delta,
            IsDragging = dragging,
            Button = input.Button,
        };
    }
}
