namespace Engine.RaylibBackend;

/// <summary>Straight-alpha RGBA pixels of one rasterised picture, ready for upload.</summary>
public sealed record RasterImage(string Name, int Width, int Height, byte[] Rgba);
