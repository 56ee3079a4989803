namespace Engine;

/// <summary>A component (mask, scroll view) whose rectangle clips everything drawn by the object's descendants.</summary>
public interface IClipper
{
    ScreenRect ClipRect { get; }
}
