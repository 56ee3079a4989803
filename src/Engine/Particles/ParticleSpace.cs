namespace Engine;

/// <summary>Where particles live once emitted: left behind in the world, or carried along by their emitter.</summary>
public enum ParticleSpace
{
    World,
    Local,
}
