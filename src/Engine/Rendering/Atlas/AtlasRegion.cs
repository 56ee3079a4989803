namespace Engine;

/// <summary>Where a picture lies in the atlas pages: the page and its pixel rectangle (padding not included).</summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height);
