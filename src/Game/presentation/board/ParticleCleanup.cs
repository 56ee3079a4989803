using Engine;

/// <summary>Destroys a particle effect's object once its last particle has faded.</summary>
public class ParticleCleanup : Component
{
    ParticleEffect particle;

    public override void Awake() => particle = GetComponent<ParticleEffect>();

    public override void LateUpdate()
    {
        if (particle == null || !particle.IsAlive) SceneObject.Destroy(SceneObject);
    }
}
