using System.Numerics;

namespace Engine;

/// <summary>
/// A UI component that catches the pointer in screen space. Hits on these come before world colliders;
/// a higher <see cref="RaycastSortingOrder"/> wins, then the one later in the hierarchy (drawn on top).
/// </summary>
public interface IScreenRaycastTarget
{
    bool HitTestScreen(Vector2 screenPosition);

    int RaycastSortingOrder { get; }
}
