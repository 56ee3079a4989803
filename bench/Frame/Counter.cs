using Engine;

namespace Bench;

/// <summary>Rewrites its label every frame, like a score or timer.</summary>
public sealed class Counter : Component
{
    int value;

    public TextLabel Label { get; set; }

    public override void Update() => Label.Text = $"Score {value++}";
}
