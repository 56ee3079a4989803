using System.Numerics;

/// <summary>Sizes a picture to fit a box without stretching it: decorations come tall, wide and square.</summary>
public static class PictureFit
{
    public static Vector2 Inside(Vector2 box, Vector2 art)
    {
        if (art.X <= 0f || art.Y <= 0f) return box;
        var scale = MathF.Min(box.X / art.X, box.Y / art.Y);
        return art * scale;
    }
}
