namespace Presentation.Tests.Effects;

/// <summary>The animated properties of a piece view model at one moment.</summary>
public readonly record struct ElementSnapshot(float X, float Y, bool Visibility, string AnimationName, string Effect, bool Deleted, float Rotation, int RenderOrder)
{
    public static ElementSnapshot Of(ElementViewModel e) => new(e.X, e.Y, e.Visibility, e.AnimationName, e.Effect, e.Deleted, e.Rotation, e.RenderOrder);
}
