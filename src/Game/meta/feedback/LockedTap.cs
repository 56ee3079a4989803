using Engine;

/// <summary>Answers a tap on a control that is locked now (a booster without stock) instead of letting it pass in silence.</summary>
public sealed class LockedTap : Component, IPointerClickHandler
{
    public Func<bool> IsLocked;

    /// <summary>The line that says what opens it.</summary>
    public string Token;

    /// <summary>What goes for "{0}" in the line, if anything.</summary>
    public Func<string> Opener;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsLocked?.Invoke() == true) LockedAnswer.Give(SceneObject, Token, Opener?.Invoke() ?? "");
    }
}
