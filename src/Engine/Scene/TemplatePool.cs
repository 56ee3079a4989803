using System.Numerics;

namespace Engine;

/// <summary>
/// Copies of one template kept for reuse: objects that come and go all the time (the pieces of a board) are
/// handed back instead of destroyed, and come out again as the template built them, in the place in draw and
/// update order a copy built then would take. A copy whose parts were added to or taken away is destroyed instead.
/// </summary>
/// <remarks>
/// The engine's parts put back what their builder set; a component of the game's own clears its state in
/// <see cref="Component.OnRecycle"/>.
/// </remarks>
public sealed class TemplatePool
{
    readonly Dictionary<SceneObject, BuiltCopy> built = new(ReferenceEqualityComparer.Instance);
    readonly Stack<SceneObject> free = new();
    readonly SceneObject shelf;

    /// <param name="owner">The returned copies wait, inactive, on a shelf under this object and go with it.</param>
    public TemplatePool(Template template, SceneObject owner)
    {
        Template = template;
        shelf = new SceneObject((template?.Name ?? "") + " pool", owner);
        shelf.SetActive(false);
    }

    public Template Template { get; }

    /// <summary>Copies waiting to be taken.</summary>
    public int FreeCount => free.Count;

    /// <summary>A returned copy under <paramref name="parent"/>, or a new one when none waits.</summary>
    public SceneObject Take(SceneObject parent)
    {
        if (!free.TryPop(out var copy))
        {
            copy = SceneObject.Instantiate(Template, parent);
            if (copy != null) built[copy] = BuiltCopy.Capture(copy);
            return copy;
        }
        copy.Runtime.Renew(copy);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Takes a copy back: it goes out of the scene at once and is set back as built, or destroyed when it is no longer whole.</summary>
    public void Return(SceneObject copy)
    {
        if (copy == null || copy.IsDestroyed) return;
        if (!built.TryGetValue(copy, out var state) || !state.IsWhole(copy))
        {
            built.Remove(copy);
            SceneObject.Destroy(copy);
            return;
        }
        copy.SetParent(shelf);
        state.Restore();
        free.Push(copy);
    }

    /// <summary>Every object and component of a copy as its template left it.</summary>
    sealed class BuiltCopy
    {
        readonly List<(SceneObject Object, ObjectState State)> objects = new();
        readonly List<(Component Component, bool Enabled, object State)> components = new();

        public static BuiltCopy Capture(SceneObject root)
        {
            var copy = new BuiltCopy();
            using var subtree = root.Subtree();
            foreach (var o in subtree)
            {
                copy.objects.Add((o, ObjectState.Of(o)));
                for (var i = 0; i < o.Components.Count; i++) copy.components.Add((o.Components[i], o.Components[i].Enabled, o.Components[i].CaptureBuilt()));
            }
            return copy;
        }

        /// <summary>Nothing was added, removed or moved elsewhere since the copy was built.</summary>
        public bool IsWhole(SceneObject root)
        {
            using var subtree = root.Subtree();
            var index = 0;
            var componentCount = 0;
            foreach (var o in subtree)
            {
                if (index >= objects.Count || objects[index].Object != o || o.IsDestroyed) return false;
                componentCount += o.Components.Count;
                index++;
            }
            return index == objects.Count && componentCount == components.Count;
        }

        /// <summary>Runs on a copy already out of the scene, so no component sees itself enabled or disabled on the way.</summary>
        public void Restore()
        {
            foreach (var (o, state) in objects) state.ApplyTo(o);
            foreach (var (component, enabled, state) in components)
            {
                component.Enabled = enabled;
                component.RestoreBuilt(state);
            }
            foreach (var (component, _, _) in components) component.SceneObject.Runtime.Guard(component, static c => c.OnRecycle());
        }
    }

    readonly record struct ObjectState(bool Active, Vector2 Position, Vector2 Scale, float Rotation, float Opacity, Color Tint)
    {
        public static ObjectState Of(SceneObject o) => new(o.ActiveSelf, o.LocalPosition, o.LocalScale, o.LocalRotation, o.Opacity, o.Tint);

        public void ApplyTo(SceneObject o)
        {
            o.SetActive(Active);
            o.LocalPosition = Position;
            o.LocalScale = Scale;
            o.LocalRotation = Rotation;
            o.Opacity = Opacity;
            o.Tint = Tint;
        }
    }
}
