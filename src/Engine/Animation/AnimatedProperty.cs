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

    /// <summary>Channels of the object's tint, which multiplies the colour of everything it and its children draw.</summary>
    TintR,
    TintG,
    TintB,
}
