namespace Engine;

/// <summary>Clips everything drawn below its object to its rectangle, and keeps the pointer off the parts cut away.</summary>
public sealed class Mask : Component, IClipper
{
    public ScreenRect ClipRect => UiElement.RectOf(this).GetScreenRect();
}
