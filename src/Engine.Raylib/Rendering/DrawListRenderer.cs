using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a frame's draw list in its order into the current target. Commands are in logical screen
/// units; the letterbox says where the logical screen lies in the target (needed for clipping, and
/// nothing is drawn outside the logical screen).
/// Sprites and text draw from their atlas regions and shapes from the bound atlas's white patch, so a
/// run of commands on one atlas stays one batch; the tally counts what the frame cost.
/// </summary>
public sealed class DrawListRenderer(TextRenderer text)
{
    const int CapQuads = 36;

    /// <summary>How much larger than its raster a picture may be drawn before it looks soft.</summary>
    const float SoftAbove = 1.1f;
    readonly HashSet<string> softWarned = new(StringComparer.Ordinal);
    readonly BatchTally tally = new();
    ScreenRect? activeClip;
    BlendMode activeBlend;
    bool replacing;
    Texture2D bound;
    Letterbox box = new(1f, Vector2.Zero);

    /// <summary>The atlases sprites draw from; without them sprites draw nothing (the art is still on its way).</summary>
    public TextureLibrary Textures { get; set; }

    /// <summary>What the last drawn frame cost.</summary>
    public BatchCounts LastFrame { get; private set; }

    public void Draw(IReadOnlyList<DrawCommand> commands, Letterbox target)
    {
        box = target;
        activeClip = null;
        Scissor(Screen);
        tally.Reset();
        text.NextFrame();
        bound = default;
        // A frame cut short by a fault may have left blending off.
        replacing = true;
        SetReplacing(false);
        foreach (var command in commands)
        {
            if (command.Color.A <= 0f) continue;
            SetClip(command.Clip);
            SetReplacing(Replaces(command));
            SetBlend(command.Blend);
            DrawOne(command);
        }
        SetClip(null);
        Raylib.EndScissorMode();
        SetReplacing(false);
        SetBlend(BlendMode.Alpha);
        LastFrame = tally.Counts;
    }

    void DrawOne(DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Sprite: DrawSprite(command); break;
            case DrawKind.Text: DrawText(command); break;
            case DrawKind.Line: DrawLine(command); break;
            case DrawKind.Rectangle: DrawRectangle(command); break;
        }
    }

    void DrawSprite(DrawCommand command)
    {
        if (Textures == null || !Textures.TryGet(command.TextureName, out var texture, out var region)) return;
        var source = Part(region, command);
        if (command.FlipX) source.Width = -source.Width;
        if (command.FlipY) source.Height = -source.Height;
        var size = command.Size;
        if (command.Source == null) CheckRasterSize(command.TextureName, size, region);
        var destination = new Rectangle(command.Center.X, command.Center.Y, size.X, size.Y);
        Note(texture, command, 1);
        // The engine turns counter-clockwise on screen; Raylib turns clockwise in y-down space.
        Raylib.DrawTexturePro(texture, source, destination, size / 2f, -command.Rotation, command.Color.ToRaylib());
    }

    /// <summary>
    /// A picture rasterised at the size it is listed as drawn at, drawn clearly larger, looks soft: that is worth a
    /// warning (once per picture), so its entry in the raster scales can be raised.
    /// </summary>
    void CheckRasterSize(string name, Vector2 size, Rectangle region)
    {
        var pixels = Vector2.Abs(size) * box.Scale;
        if (pixels.X <= region.Width * SoftAbove && pixels.Y <= region.Height * SoftAbove) return;
        if (!Textures.IsSizedByUse(name) || !softWarned.Add(name)) return;
        Log.Warning($"Art '{name}' is drawn at {pixels.X:0} x {pixels.Y:0} pixels but rasterised at {region.Width:0} x {region.Height:0}; raise its entry in content/art/{RasterScales.FileName}");
    }

    /// <summary>The command's part of the picture (in declared pixels) as a rectangle of its atlas region.</summary>
    static Rectangle Part(Rectangle region, DrawCommand command)
    {
        if (command.Source is not { } part) return region;
        var declared = ArtCatalog.GetSize(command.TextureName);
        var sx = region.Width / declared.X;
        var sy = region.Height / declared.Y;
        return new Rectangle(region.X + part.X * sx, region.Y + part.Y * sy, part.Width * sx, part.Height * sy);
    }

    void DrawText(DrawCommand command)
    {
        var quads = DrawListBatches.GlyphQuads(command.Text ?? "");
        if (quads == 0 || command.FontSize <= 0) return;
        var glyphs = text.Draw(command);
        if (glyphs.Id != 0) Note(glyphs, command, quads);
    }

    void DrawRectangle(DrawCommand command)
    {
        UseShapes(command, 1);
        var size = command.Size;
        var rectangle = new Rectangle(command.Center.X, command.Center.Y, size.X, size.Y);
        Raylib.DrawRectanglePro(rectangle, size / 2f, -command.Rotation, command.Color.ToRaylib());
    }

    void DrawLine(DrawCommand command)
    {
        var color = command.Color.ToRaylib();
        var width = Math.Max(command.LineWidth, 1f);
        // Round caps join the segments of a polyline; translucent lines skip them to avoid dark overlaps.
        var caps = color.A == 255 && width >= 3f;
        UseShapes(command, caps ? 1 + CapQuads : 1);
        // A turned rectangle is the line's own quad: drawn from the shapes texture like every other shape.
        var along = command.End - command.Start;
        var length = along.Length();
        var middle = (command.Start + command.End) / 2f;
        var angle = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        Raylib.DrawRectanglePro(new Rectangle(middle.X, middle.Y, length, width), new Vector2(length, width) / 2f, angle, color);
        if (!caps) return;
        Raylib.DrawCircleV(command.Start, width / 2f, color);
        Raylib.DrawCircleV(command.End, width / 2f, color);
    }

    /// <summary>Shapes draw from the white patch of the bound atlas; with no atlas bound yet, from Raylib's own white texture.</summary>
    void UseShapes(DrawCommand command, int quads)
    {
        if (bound.Id != 0 && Textures != null && Textures.TryGetWhite(bound, out var white))
        {
            Raylib.SetShapesTexture(bound, white);
            tally.Note(BatchTally.AnyTexture, command.Clip, command.Blend, quads, replacing);
            return;
        }
        var plain = Plain();
        Raylib.SetShapesTexture(plain, new Rectangle(0, 0, 1, 1));
        Note(plain, command, quads);
    }

    /// <summary>Raylib's own 1 × 1 white texture.</summary>
    static Texture2D Plain() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    void Note(Texture2D texture, DrawCommand command, int quads)
    {
        bound = texture;
        tally.Note(texture.Id, command.Clip, command.Blend, quads, replacing);
    }

    /// <summary>An opaque picture covering the screen replaces what lies below: blending it would give the same pixels at a greater cost.</summary>
    bool Replaces(DrawCommand command) => CoveringLayer.Covers(command) && Textures != null && Textures.IsOpaque(command.TextureName);

    void SetReplacing(bool replace)
    {
        if (replace == replacing) return;
        replacing = replace;
        BlendStates.Replace(replace);
    }

    /// <summary>Switches only when the mode changes, so runs of glows share one blend state.</summary>
    void SetBlend(BlendMode blend)
    {
        if (blend == activeBlend) return;
        activeBlend = blend;
        BlendStates.Use(blend);
    }

    static readonly ScreenRect Screen = new(0f, 0f, Letterbox.LogicalSize.X, Letterbox.LogicalSize.Y);

    /// <summary>Commands without a clip are still kept to the logical screen, so nothing spills into the window's bars.</summary>
    void SetClip(ScreenRect? clip)
    {
        if (clip == activeClip) return;
        activeClip = clip;
        Scissor(clip?.Intersect(Screen) ?? Screen);
    }

    void Scissor(ScreenRect rect)
    {
        // Rounded edges, so neighbouring clips share their edges exactly, without gaps or overdrawn seams.
        var left = (int)MathF.Round(box.Offset.X + rect.Left * box.Scale);
        var top = (int)MathF.Round(box.Offset.Y + rect.Top * box.Scale);
        var right = (int)MathF.Round(box.Offset.X + rect.Right * box.Scale);
        var bottom = (int)MathF.Round(box.Offset.Y + rect.Bottom * box.Scale);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
