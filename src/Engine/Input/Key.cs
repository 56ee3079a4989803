namespace Engine;

/// <summary>The keys the game answers to; the backend maps its own key codes onto these.</summary>
public enum Key
{
    Escape,
    Enter,
    F11,
    Delete,
    Backspace,
    S,
    Y,
    Z,
}
