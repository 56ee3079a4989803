namespace Engine;

/// <summary>Which button a press came from: the finger or left mouse button, or the right mouse button.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
}
