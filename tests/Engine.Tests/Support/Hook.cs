using Engine;

namespace Engine.Tests;

/// <summary>A component whose Update, LateUpdate and Start and Awake run whatever the test hands it.</summary>
public sealed class Hook : Component
{
    public Action OnAwake { get; set; }
    public Action OnStart { get; set; }
    public Action OnUpdate { get; set; }
    public Action OnLateUpdate { get; set; }

    public override void Awake() => OnAwake?.Invoke();
    public override void Start() => OnStart?.Invoke();
    public override void Update() => OnUpdate?.Invoke();
    public override void LateUpdate() => OnLateUpdate?.Invoke();
}
