using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The blend states the frame is drawn with. Colours blend by the chosen mode, but the target's alpha
/// only ever grows in both: the screen stays opaque, so translucent art does not let the window's
/// bars (or a PNG viewer's backdrop) show through.
/// </summary>
public static class BlendStates
{
    const int GlOne = 1;
    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlFuncAdd = 0x8006;

    public static void Use(BlendMode mode)
    {
        var destination = mode == BlendMode.Additive ? GlOne : GlOneMinusSrcAlpha;
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, destination, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    /// <summary>Turns blending off for opaque layers, or back on; the quads queued so far are drawn in the state they were queued in.</summary>
    public static void Replace(bool replace)
    {
        Rlgl.DrawRenderBatchActive();
        if (replace) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
    }
}
