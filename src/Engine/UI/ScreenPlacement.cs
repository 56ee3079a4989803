using System.Numerics;

namespace Engine;

/// <summary>A UI element as drawn: centre and size in screen units, rotation in degrees counter-clockwise, and the scale applied.</summary>
public readonly record struct ScreenPlacement(Vector2 Center, Vector2 Size, float Rotation, Vector2 Scale);
