using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Where frames are drawn: straight into the window, the logical screen scaled and letterboxed by the
/// camera (no off-screen copy, which costs a full-screen pass), or into a fresh target for a screenshot.
/// </summary>
public static class ScreenTarget
{
    static readonly Raylib_cs.Color Bars = new(18, 24, 16, 255);

    /// <summary>Draws one frame into the window: bars, the background inside the viewport, then <paramref name="draw"/> in logical units.</summary>
    public static void Present(Letterbox box, Raylib_cs.Color background, Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        var viewport = box.ViewportSize;
        // The clear honours the scissor: only the viewport gets the background.
        Raylib.BeginScissorMode((int)MathF.Round(box.Offset.X), (int)MathF.Round(box.Offset.Y), (int)MathF.Round(viewport.X), (int)MathF.Round(viewport.Y));
        Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B, (byte)255));
        Raylib.EndScissorMode();
        BlendStates.Use(BlendMode.Alpha);
        try
        {
            Raylib.BeginMode2D(new Camera2D(box.Offset, Vector2.Zero, 0f, box.Scale));
            draw();
        }
        finally
        {
            Raylib.EndMode2D();
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        }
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
}
