namespace Engine.RaylibBackend;

/// <summary>Engine colours (float channels) to Raylib colours (bytes).</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Color color) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
