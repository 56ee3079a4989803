namespace Engine;

/// <summary>
/// An on/off switch flipped by clicks. Every change of <see cref="IsOn"/>, by a click or from code,
/// raises <see cref="OnValueChanged"/>; <see cref="SetIsOnWithoutNotify"/> changes it silently.
/// </summary>
public sealed class Toggle : Component, IInteractable, IPointerClickHandler
{
    bool isOn;

    public event Action<bool> OnValueChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown exactly while the toggle is on (a checkmark), optional.</summary>
    public SceneObject Checkmark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Checkmark?.SetActive(value);
    }

    public override void Awake() => Checkmark?.SetActive(isOn);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable) IsOn = !IsOn;
    }
}
