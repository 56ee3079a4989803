using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a frame's draw list in its order into the current target. Commands are in logical screen
/// units; <c>pixelScale</c> says how many target pixels one unit covers (needed for clipping).
/// </summary>
public sealed class DrawListRenderer(TextureLibrary textures, TextRenderer text)
{
    ScreenRect? activeClip;
    BlendMode activeBlend;
    float pixelScale = 1f;

    public void Draw(IReadOnlyList<DrawCommand> commands, float scale)
    {
        pixelScale = scale;
        foreach (var command in commands)
        {
            if (command.Color.A <= 0f) continue;
            SetClip(command.Clip);
            SetBlend(command.Blend);
            DrawOne(command);
        }
        SetClip(null);
        SetBlend(BlendMode.Alpha);
    }

    void DrawOne(DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite: DrawSprite(command); break;
            case DrawKind.Text: text.Draw(command); break;
            case DrawKind.Line: DrawLine(command); break;
            case DrawKind.Rectangle: DrawRectangle(command); break;
        }
    }

    void DrawSprite(DrawCommand command)
    {
        if (!textures.TryGet(command.TextureName, out var texture)) return;
        var source = new Rectangle(0, 0, command.FlipX ? -texture.Width : texture.Width, command.FlipY ? -texture.Height : texture.Height);
        var size = command.Size;
        var destination = new Rectangle(command.Center.X, command.Center.Y, size.X, size.Y);
        // The engine turns counter-clockwise on screen; Raylib turns clockwise in y-down space.
        Raylib.DrawTexturePro(texture, source, destination, size / 2f, -command.Rotation, command.Color.ToRaylib());
    }

    static void DrawRectangle(DrawCommand command)
    {
        var size = command.Size;
        var rectangle = new Rectangle(command.Center.X, command.Center.Y, size.X, size.Y);
        Raylib.DrawRectanglePro(rectangle, size / 2f, -command.Rotation, command.Color.ToRaylib());
    }

    static void DrawLine(DrawCommand command)
    {
        var color = command.Color.ToRaylib();
        var width = Math.Max(command.LineWidth, 1f);
        Raylib.DrawLineEx(command.Start, command.End, width, color);
        // Round caps join the segments of a polyline; translucent lines skip them to avoid dark overlaps.
        if (color.A < 255 || width < 3f) return;
        Raylib.DrawCircleV(command.Start, width / 2f, color);
        Raylib.DrawCircleV(command.End, width / 2f, color);
    }

    /// <summary>Switches only when the mode changes, so runs of glows share one blend state.</summary>
    void SetBlend(BlendMode blend)
    {
        if (blend == activeBlend) return;
        activeBlend = blend;
        BlendStates.Use(blend);
    }

    void SetClip(ScreenRect? clip)
    {
        if (clip == activeClip) return;
        if (activeClip != null) Raylib.EndScissorMode();
        activeClip = clip;
        if (clip is not { } rect) return;
        // Rounded edges: the cells of a 9-slice share their edges exactly, without gaps or overdrawn seams.
        var left = (int)MathF.Round(rect.Left * pixelScale);
        var top = (int)MathF.Round(rect.Top * pixelScale);
        var right = (int)MathF.Round(rect.Right * pixelScale);
        var bottom = (int)MathF.Round(rect.Bottom * pixelScale);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
