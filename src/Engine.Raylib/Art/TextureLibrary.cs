using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>GPU textures by art name. Uploads run on the main thread; a name that never arrived is reported once.</summary>
public sealed class TextureLibrary : IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Once all art has arrived, a name still missing is worth a warning (before that it may just be on its way).</summary>
    public bool AllArrived { get; set; }

    public unsafe void Upload(RasterImage image)
    {
        Texture2D texture;
        fixed (byte* pixels = image.Rgba)
        {
            var raw = new Raylib_cs.Image
            {
                Data = pixels,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(raw);
        }
        // Mipmaps keep pictures smooth when drawn well below their raster size (pieces in a small board).
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        if (textures.Remove(image.Name, out var old)) Raylib.UnloadTexture(old);
        textures[image.Name] = texture;
    }

    public bool TryGet(string name, out Texture2D texture)
    {
        if (name != null && textures.TryGetValue(name, out texture)) return true;
        texture = default;
        if (AllArrived && reportedMissing.Add(name ?? "")) Log.Warning($"Texture '{name}' is not loaded; drawing nothing in its place");
        return false;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
