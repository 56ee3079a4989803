namespace Engine;

/// <summary>
/// Escape presses the back button of the topmost screen: among the active back keys, the one on the
/// highest canvas, then the highest <see cref="Layer"/>, then the one shown last, clicks its button
/// (or runs <see cref="OnBack"/> when it sits on no button). One press acts once.
/// </summary>
public sealed class BackKey : Component
{
    long shownAt;

    /// <summary>Orders back keys of one canvas: a window over its screen has a higher layer.</summary>
    public int Layer { get; set; }

    /// <summary>Runs instead of a button click when the object has no button.</summary>
    public Action OnBack { get; set; }

    public override void OnEnable()
    {
        shownAt = Runtime.NextCreationIndex();
        if (!Runtime.BackKeys.Contains(this)) Runtime.BackKeys.Add(this);
    }

    public override void OnDisable() => Runtime.BackKeys.Remove(this);

    public override void OnDestroy() => Runtime.BackKeys.Remove(this);

    public override void Update()
    {
        var keys = Runtime.Keys;
        if (!keys.WasPressed(Key.Escape) || Topmost(Runtime) != this || !keys.Take(Key.Escape)) return;
        var button = GetComponent<Button>();
        if (button != null) button.Click();
        else OnBack?.Invoke();
    }

    /// <summary>The back key that Escape would press now, or null.</summary>
    public static BackKey Topmost() => Topmost(EngineRuntime.Current);

    static BackKey Topmost(EngineRuntime runtime)
    {
        BackKey best = null;
        foreach (var key in runtime.BackKeys)
            if (key.IsActiveAndEnabled && (best == null || key.IsAbove(best))) best = key;
        return best;
    }

    bool IsAbove(BackKey other)
    {
        var order = Canvas.SortingOrderOf(SceneObject).CompareTo(Canvas.SortingOrderOf(other.SceneObject));
        if (order != 0) return order > 0;
        if (Layer != other.Layer) return Layer > other.Layer;
        return shownAt > other.shownAt;
    }
}
