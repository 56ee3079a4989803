using System.Numerics;
using Engine;

/// <summary>Lines up the active children of its object in a centred row, <see cref="Spacing"/> screen units apart.</summary>
public class RowLayout : Component
{
    public float Spacing = 100f;

    /// <summary>The children the row lines up.</summary>
    public int Entries
    {
        get
        {
            var entries = 0;
            var children = SceneObject.Children;
            for (var i = 0; i < children.Count; i++)
                if (IsEntry(children[i])) entries++;
            return entries;
        }
    }

    // Runs every frame, so it walks the children in place rather than collecting them.
    public override void LateUpdate()
    {
        var children = SceneObject.Children;
        var start = -Spacing * (Entries - 1) / 2f;
        var slot = 0;
        for (var i = 0; i < children.Count; i++)
            if (IsEntry(children[i])) children[i].LocalPosition = new Vector2(start + slot++ * Spacing, 0f);
    }

    static bool IsEntry(SceneObject child) => child.ActiveSelf && !child.IsDestroyed;
}
