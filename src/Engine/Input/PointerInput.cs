using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer (mouse or finger) in screen units. The backend or a test feeds events; they are routed
/// to handlers at the start of the next frame, in the order they came.
/// </summary>
public sealed class PointerInput
{
    readonly Queue<(PointerPhase Phase, Vector2 Position, PointerButton Button)> queue = new();
    readonly PointerRaycaster raycaster;
    readonly PointerRouter router;

    internal PointerInput(EngineRuntime runtime)
    {
        raycaster = new PointerRaycaster(runtime);
        router = new PointerRouter(raycaster, this);
    }

    /// <summary>Screen units the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    public Vector2 Position { get; internal set; }
    public bool IsPressed { get; internal set; }

    /// <summary>The button of the press in progress, or of the last one.</summary>
    public PointerButton Button { get; internal set; }

    public void PointerDown(Vector2 screenPosition, PointerButton button = PointerButton.Primary) => queue.Enqueue((PointerPhase.Down, screenPosition, button));
    public void PointerMove(Vector2 screenPosition) => queue.Enqueue((PointerPhase.Move, screenPosition, PointerButton.Primary));
    public void PointerUp(Vector2 screenPosition) => queue.Enqueue((PointerPhase.Up, screenPosition, PointerButton.Primary));

    /// <summary>The object a press at this screen point would hit, or null.</summary>
    public SceneObject Raycast(Vector2 screenPosition) => raycaster.Raycast(screenPosition);

    internal void Dispatch()
    {
        while (queue.Count > 0)
        {
            var (phase, position, button) = queue.Dequeue();
            try
            {
                router.Handle(phase, position, button);
            }
            catch (Exception e)
            {
                Log.Error($"Pointer {phase} at {position} could not be routed");
                Log.Exception(e);
            }
        }
    }
}
