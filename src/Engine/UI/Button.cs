using System.Numerics;

namespace Engine;

/// <summary>
/// Raises <see cref="OnClick"/> when pressed and released over it while interactable. While held it
/// shrinks a little as feedback. Needs a raycast target (an image) on its object or below it.
/// </summary>
public sealed class Button : Component, IInteractable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Played on every click of a button that <see cref="PlaysClickSound"/>; the game sets it.</summary>
    public static Action DefaultClickSound { get; set; }

    Vector2? restScale;

    public event Action OnClick;

    public bool Interactable { get; set; } = true;

    /// <summary>Scale factor while held; 1 turns the feedback off.</summary>
    public float PressScale { get; set; } = 0.93f;

    public bool PlaysClickSound { get; set; } = true;

    public bool IsPressed => restScale.HasValue;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!Interactable || restScale.HasValue) return;
        restScale = SceneObject.LocalScale;
        SceneObject.LocalScale = restScale.Value * PressScale;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>What a tap does: the click sound and <see cref="OnClick"/>, unless the button is not interactable.</summary>
    public void Click()
    {
        if (!Interactable) return;
        if (PlaysClickSound) DefaultClickSound?.Invoke();
        OnClick?.Invoke();
    }

    public override void OnDisable() => Release();

    void Release()
    {
        if (!restScale.HasValue) return;
        SceneObject.LocalScale = restScale.Value;
        restScale = null;
    }
}
