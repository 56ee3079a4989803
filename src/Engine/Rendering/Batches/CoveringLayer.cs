namespace Engine;

/// <summary>
/// A sprite that covers the whole logical screen at full opacity, such as a scene's background. When its picture
/// has no transparent pixel the backend draws it without blending: the software renderer then neither reads what
/// lies below nor keeps the work the layer covers, which for a full screen is the largest fill of a frame. Blending
/// is a renderer state, so such a layer is a batch of its own.
/// </summary>
public static class CoveringLayer
{
    /// <summary>How far inside the screen's edges a layer may end and still count as covering it (rounding of its size).</summary>
    const float EdgeSlack = 0.5f;

    public static bool Covers(DrawCommand command)
    {
        if (command.Kind != DrawKind.Sprite || command.Blend != BlendMode.Alpha || command.Clip != null) return false;
        if (command.Color.A < 1f || command.Rotation != 0f) return false;
        var rect = ScreenRect.FromCenter(command.Center, command.Size);
        return rect.Left <= EdgeSlack && rect.Top <= EdgeSlack && rect.Right >= Screen.Width - EdgeSlack && rect.Bottom >= Screen.Height - EdgeSlack;
    }
}
