namespace Engine;

/// <summary>The logical screen in screen units; the backend letterboxes and scales it into the window.</summary>
public static class Screen
{
    public const float Width = 540f;
    public const float Height = 960f;
    public const float Aspect = Width / Height;
}
