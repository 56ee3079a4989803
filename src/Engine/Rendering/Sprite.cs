using System.Numerics;

namespace Engine;

/// <summary>A picture from content/art: its name, and how many of its pixels make one world unit.</summary>
public sealed class Sprite(string textureName, float pixelsPerUnit = 100f)
{
    /// <summary>Art path without extension relative to content/art, e.g. "pieces/bell".</summary>
    public string TextureName { get; } = textureName;

    public float PixelsPerUnit { get; } = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;

    public Vector2 PixelSize => ArtCatalog.GetSize(TextureName);

    public Vector2 WorldSize => PixelSize / PixelsPerUnit;

    public override string ToString() => $"Sprite '{TextureName}'";
}
