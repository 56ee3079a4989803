namespace Engine;

/// <summary>
/// The runtime's components in update order. Taking one out leaves a gap that the next loop closes, so that
/// pieces leaving a board (destroyed, or sent back to a pool) do not each search the whole list.
/// </summary>
internal sealed class ComponentRegistry
{
    readonly List<Component> items = new();
    int gaps;

    public void Add(Component component)
    {
        component.RegistrySlot = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = component.RegistrySlot;
        if (slot < 0 || slot >= items.Count || items[slot] != component) return;
        items[slot] = null;
        component.RegistrySlot = -1;
        gaps++;
    }

    /// <summary>Puts a component last in the order, as if it were added now.</summary>
    public void MoveToEnd(Component component)
    {
        Remove(component);
        Add(component);
    }

    /// <summary>A copy of the order, for a loop whose calls may add or remove components.</summary>
    public Snapshot<Component> Snapshot()
    {
        Close();
        return Snapshot<Component>.Take(items);
    }

    void Close()
    {
        if (gaps == 0) return;
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var component = items[i];
            if (component == null) continue;
            component.RegistrySlot = kept;
            items[kept++] = component;
        }
        items.RemoveRange(kept, items.Count - kept);
        gaps = 0;
    }
}
