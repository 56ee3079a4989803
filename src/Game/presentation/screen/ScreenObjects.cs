using Engine;

/// <summary>Small scene helpers shared by the level screen's components.</summary>
static class ScreenObjects
{
    public static void DestroyChildren(SceneObject holder)
    {
        if (holder == null) return;
        foreach (var child in holder.Children.ToList()) SceneObject.Destroy(child);
    }
}
