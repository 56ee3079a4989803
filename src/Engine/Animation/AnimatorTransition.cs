namespace Engine;

/// <summary>Leaves <see cref="From"/> (null: any state) for <see cref="To"/> when <see cref="Trigger"/> is set.</summary>
internal sealed record AnimatorTransition(string From, string Trigger, string To)
{
    public bool Leaves(string state) => From == null || From == state;
}
