using Engine;

/// <summary>
/// A named effect of a piece view; <see cref="ElementViewModel.Effect"/> picks it by name. Its burst can
/// take the look of the piece it comes from (keyed by the piece's picture, or by its power look), and
/// it can leave a one-off object on the board beside the piece, such as a blast's flash and shockwave.
/// </summary>
public sealed record ElementEffect(string Name, ParticleEffect Particle)
{
    static readonly Dictionary<string, ParticleSettings> NoLooks = new();
    static readonly Dictionary<string, Template> NoSpawns = new();

    public IReadOnlyDictionary<string, ParticleSettings> Looks { get; init; } = NoLooks;

    /// <summary>Built on the board at the piece's place each time the effect plays; it takes itself away.</summary>
    public Template Spawn { get; init; }

    /// <summary>What pieces of some looks leave on the board instead of <see cref="Spawn"/>.</summary>
    public IReadOnlyDictionary<string, Template> SpawnsByLook { get; init; } = NoSpawns;

    public void Play(SceneObject piece, string look)
    {
        if (Particle != null)
        {
            if (look != null && Looks.TryGetValue(look, out var settings)) Particle.Settings = settings;
            Particle.SceneObject.SetActive(true);
            Particle.Play();
        }
        var spawn = look != null && SpawnsByLook.TryGetValue(look, out var own) ? own : Spawn;
        if (spawn == null || piece.Parent == null) return;
        var spawned = SceneObject.Instantiate(spawn, piece.Parent);
        spawned.LocalPosition = piece.LocalPosition;
    }
}
