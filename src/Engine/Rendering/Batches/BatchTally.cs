namespace Engine;

/// <summary>
/// Counts a frame's batches as it is drawn: a new batch starts whenever the texture, the clip or the
/// blend mode changes. Shapes draw from a white patch in whatever texture is bound, so they switch nothing.
/// </summary>
public sealed class BatchTally
{
    /// <summary>The texture key of a shape: it keeps the bound texture.</summary>
    public const long AnyTexture = -1;

    long texture = AnyTexture;
    ScreenRect? clip;
    BlendMode blend;
    int batches;
    int drawCalls;
    int quads;

    public BatchCounts Counts => new(batches, drawCalls, quads);

    public void Reset()
    {
        texture = AnyTexture;
        clip = null;
        blend = default;
        batches = drawCalls = quads = 0;
    }

    /// <summary>One draw call of <paramref name="quadCount"/> quads from texture <paramref name="key"/> in the given state.</summary>
    public void Note(long key, ScreenRect? drawClip, BlendMode drawBlend, int quadCount)
    {
        var switches = batches == 0 || drawClip != clip || drawBlend != blend || key != AnyTexture && key != texture;
        if (switches) batches++;
        if (key != AnyTexture) texture = key;
        clip = drawClip;
        blend = drawBlend;
        drawCalls++;
        quads += quadCount;
    }
}
