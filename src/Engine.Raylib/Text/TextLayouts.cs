namespace Engine.RaylibBackend;

/// <summary>
/// The lines of the texts drawn lately and their widths, so a label that keeps its text is not broken into
/// lines and measured again every frame. Entries not used for a whole frame are dropped, so texts that change
/// every frame (a timer) do not pile up.
/// </summary>
public sealed class TextLayouts(ITextMeasurer measurer)
{
    Dictionary<Key, TextLayout> current = [];
    Dictionary<Key, TextLayout> previous = [];

    /// <summary>The layout of <paramref name="text"/> at <paramref name="size"/>, wrapped at <paramref name="wrapWidth"/> (none when not positive), for fonts drawn at <paramref name="pixelScale"/>.</summary>
    public TextLayout Get(string text, float size, float wrapWidth, float pixelScale)
    {
        var key = new Key(text, size, wrapWidth, pixelScale);
        if (current.TryGetValue(key, out var layout)) return layout;
        if (!previous.Remove(key, out layout)) layout = Measure(text, size, wrapWidth);
        current[key] = layout;
        return layout;
    }

    /// <summary>Starts a frame: what the frame before last used and the last frame did not is forgotten.</summary>
    public void NextFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    TextLayout Measure(string text, float size, float wrapWidth)
    {
        var lines = TextWrap.Lines(text, size, wrapWidth, measurer);
        var widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++) widths[i] = measurer.Measure(lines[i], size).X;
        return new TextLayout(lines, widths, measurer.Measure("", size).Y);
    }

    readonly record struct Key(string Text, float Size, float WrapWidth, float PixelScale);
}
