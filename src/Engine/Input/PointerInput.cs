using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer (mouse or finger) in screen units. The backend or a test feeds events; they are routed
/// to handlers at the start of the next frame, in the order they came.
/// </summary>
public sealed class PointerInput
{
    readonly Queue<(PointerPhase Phase, Vector2 Position)> queue = new();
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

    public void PointerDown(Vector2 screenPosition) => queue.Enqueue((PointerPhase.Down, screenPosition));
    public void PointerMove(Vector2 screenPosition) => queue.Enqueue((PointerPhase.Move, screenPosition));
    public void PointerUp(Vector2 screenPosition) => queue.Enqueue((PointerPhase.Up, screenPosition));

    /// <summary>The object a press at this screen point would hit, or null.</summary>
    public SceneObject Raycast(Vector2 screenPosition) => raycaster.Raycast(screenPosition);

    internal void Dispatch()
    {
        while (queue.Count > 0)
        {
            var (phase, position) = queue.Dequeue();
            try
            {
                router.Handle(phase, position);
            }
            catch (Exception e)
            {
                Log.Error($"Pointer {phase} at {position} could not be routed");
                Log.Exception(e);
            }
        }
    }
}
