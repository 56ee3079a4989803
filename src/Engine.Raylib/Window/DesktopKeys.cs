namespace Engine.RaylibBackend;

/// <summary>The desktop's own keys, taken before the game sees them: F11 and Alt+Enter switch fullscreen.</summary>
public static class DesktopKeys
{
    public static bool TakeFullscreenToggle(KeyInput keys) => keys.Take(Key.F11) || keys.Take(Key.Enter, alt: true);
}
