using Engine;

/// <summary>A question window with a yes and a no: yes runs what was asked for, no (or Escape) just closes it.</summary>
public sealed class ConfirmDialog : Component
{
    Action confirmed;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show(Action onYes)
    {
        confirmed = onYes;
        SceneObject.SetActive(true);
    }

    public void Yes()
    {
        var action = confirmed;
        No();
        action?.Invoke();
    }

    public void No()
    {
        confirmed = null;
        SceneObject.SetActive(false);
    }
}
