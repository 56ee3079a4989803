namespace Engine;

/// <summary>The parts of a scene object that a clip can key.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Rotation,
    Opacity,
}
