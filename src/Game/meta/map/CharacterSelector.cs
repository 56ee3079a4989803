using Engine;

/// <summary>The picker shown before the first start: the player chooses the woman or the man, then confirms.</summary>
public sealed class CharacterSelector : Component
{
    public Button confirm;
    public bool isWoman;

    public override void Start()
    {
        if (confirm != null) confirm.Interactable = false;
    }

    /// <summary>Bound to the two choices; the value given is remembered as the woman choice.</summary>
    public void Male(bool value)
    {
        if (confirm != null) confirm.Interactable = true;
        isWoman = value;
    }

    /// <summary>Stores the choice, which also marks the character as chosen.</summary>
    public void Confirm() => UserStateController.Instance.SetIsWoman(isWoman);
}
