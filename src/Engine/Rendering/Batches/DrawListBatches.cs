namespace Engine;

/// <summary>
/// The batches a draw list costs with a given atlas layout, counted by the rule the backend draws by:
/// sprites from their atlas page, text from the page of the glyph atlases, shapes from a white patch of
/// the bound page. A layer covering the screen is counted as drawn without blending, as the backend draws it when
/// its picture is opaque: without the pixels, the count is the most the frame can cost.
/// </summary>
public static class DrawListBatches
{
    public static BatchCounts Count(IReadOnlyList<DrawCommand> commands, AtlasLayout layout)
    {
        var tally = new BatchTally();
        foreach (var command in commands)
        {
            if (command.Color.A <= 0f) continue;
            if (Key(command, layout) is { } key) tally.Note(key, command.Clip, command.Blend, Quads(command), CoveringLayer.Covers(command));
        }
        return tally.Counts;
    }

    /// <summary>The texture a command draws from; null when it draws nothing (a picture that is not in the layout, empty text).</summary>
    static long? Key(DrawCommand command, AtlasLayout layout) => command.Kind switch
    {
        DrawKind.Sprite => layout.TryGetRegion(command.TextureName, out var region) ? region.Page : null,
        DrawKind.Text => GlyphQuads(command.Text ?? "") == 0 || command.FontSize <= 0 ? null : layout.TextPage,
        _ => BatchTally.AnyTexture,
    };

    static int Quads(DrawCommand command) => command.Kind == DrawKind.Text ? GlyphQuads(command.Text) : 1;

    /// <summary>Quads a text draws: one per visible character.</summary>
    public static int GlyphQuads(string text)
    {
        var count = 0;
        foreach (var c in text)
            if (!char.IsWhiteSpace(c)) count++;
        return count;
    }
}
