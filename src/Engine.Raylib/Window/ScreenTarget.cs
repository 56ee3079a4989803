using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The logical screen rendered off-screen at the window's pixel scale, then shown letterboxed, so
/// everything is drawn in logical units yet stays sharp in a large window.
/// </summary>
public sealed class ScreenTarget : IDisposable
{
    static readonly Raylib_cs.Color Bars = new(18, 24, 16, 255);
    RenderTexture2D texture;
    int width;
    int height;

    /// <summary>Renders <paramref name="draw"/> into a target of the given scale, in logical units.</summary>
    public void Render(float scale, Raylib_cs.Color background, Action draw)
    {
        EnsureSize((int)MathF.Ceiling(Letterbox.LogicalSize.X * scale), (int)MathF.Ceiling(Letterbox.LogicalSize.Y * scale));
        RenderInto(texture, scale, background, draw);
    }

    public void Present(Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        var source = new Rectangle(0, 0, width, -height);
        var size = box.ViewportSize;
        Raylib.DrawTexturePro(texture.Texture, source, new Rectangle(box.Offset.X, box.Offset.Y, size.X, size.Y), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Renders at exactly the logical size into a fresh target and writes it as PNG; false when writing failed.</summary>
    public static bool Capture(string path, Raylib_cs.Color background, Action draw)
    {
        var target = Raylib.LoadRenderTexture((int)Letterbox.LogicalSize.X, (int)Letterbox.LogicalSize.Y);
        try
        {
            RenderInto(target, 1f, background, draw);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            Directory.CreateDirectory(folder);
            bool written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return written;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    static void RenderInto(RenderTexture2D target, float scale, Raylib_cs.Color background, Action draw)
    {
        Raylib.BeginTextureMode(target);
        BlendStates.Use(BlendMode.Alpha);
        try
        {
            Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B, (byte)255));
            Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0f, scale));
            draw();
        }
        finally
        {
            Raylib.EndMode2D();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
    }

    void EnsureSize(int w, int h)
    {
        if (w == width && h == height) return;
        if (width > 0) Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        width = w;
        height = h;
    }

    public void Dispose()
    {
        if (width > 0) Raylib.UnloadRenderTexture(texture);
        width = height = 0;
    }
}
