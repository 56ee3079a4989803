using Engine;

/// <summary>
/// Holds the hints shown over the level screen. They go when the screen goes or when one of its
/// windows opens (the level is over or not yet begun), so none is left over a window or the next level.
/// A move the shown hint does not teach makes the hint nudge.
/// </summary>
public sealed class LevelHints : Component
{
    public LevelView View;

    public override void Awake()
    {
        if (View != null) View.OnForcedMoveRefused += nudge;
    }

    public override void OnDestroy()
    {
        if (View != null) View.OnForcedMoveRefused -= nudge;
    }

    void nudge()
    {
        foreach (var hint in SceneObject.Children)
            if (hint.ActiveSelf) hint.GetComponent<HintNudge>()?.Nudge();
    }

    public override void Update()
    {
        if (View != null && View.IsWindowsVisible) hideAll();
    }

    public override void OnDisable() => hideAll();

    void hideAll()
    {
        foreach (var hint in SceneObject.Children) hint.SetActive(false);
    }
}
