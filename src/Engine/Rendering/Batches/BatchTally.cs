namespace Engine;

/// <summary>
/// Counts a frame's batches as it is drawn: a new batch starts whenever the texture, the clip, the
/// blend mode or blending itself (off for an opaque covering layer) changes. Shapes draw from a white patch in whatever texture is bound, so they switch nothing.
/// </summary>
public sealed class BatchTally
{
    /// <summary>The texture key of a shape: it keeps the bound texture.</summary>
    public const long AnyTexture = -1;

    long texture = AnyTexture;
    ScreenRect? clip;
    BlendMode blend;
    bool replaces;
    int batches;
    int drawCalls;
    int quads;

    public BatchCounts Counts => new(batches, drawCalls, quads);

    public void Reset()
    {
        texture = AnyTexture;
        clip = null;
        blend = default;
        replaces = false;
        batches = drawCalls = quads = 0;
    }

    /// <summary>
    /// One draw call of <paramref name="quadCount"/> quads from texture <paramref name="key"/> in the given state;
    /// <paramref name="drawReplaces"/> when it is drawn without blending (see <see cref="CoveringLayer"/>).
    /// </summary>
    public void Note(long key, ScreenRect? drawClip, BlendMode drawBlend, int quadCount, bool drawReplaces = false)
    {
        var switches = batches == 0 || drawClip != clip || drawBlend != blend || drawReplaces != replaces || key != AnyTexture && key != texture;
        if (switches) batches++;
        if (key != AnyTexture) texture = key;
        clip = drawClip;
        blend = drawBlend;
        replaces = drawReplaces;
        drawCalls++;
        quads += quadCount;
    }
}
