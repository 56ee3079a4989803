namespace Engine;

/// <summary>One atlas texture: its group, pixel size, whether it keeps mipmaps, and a white patch that shapes draw from.</summary>
public sealed record AtlasPage(string Group, int Width, int Height, bool Mipmapped, AtlasRegion White);
