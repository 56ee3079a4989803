using System.Numerics;

namespace Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always kept inside them. Pressing
/// or dragging along the slider's rectangle (left to right) sets it; the optional fill and handle follow.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    float minValue;
    float maxValue = 1f;
    float value;

    public event Action<float> OnValueChanged;

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left edge to the value (a progress bar), optional.</summary>
    public RectTransform Fill { get; set; }

    /// <summary>Anchored at the value along the width, optional.</summary>
    public RectTransform Handle { get; set; }

    public float MinValue
    {
        get => minValue;
        set => SetRange(value, Math.Max(value, maxValue));
    }

    public float MaxValue
    {
        get => maxValue;
        set => SetRange(Math.Min(value, minValue), value);
    }

    /// <summary>Clamped into the range; a change raises <see cref="OnValueChanged"/>, also when set from code.</summary>
    public float Value
    {
        get => value;
        set => Set(value);
    }

    /// <summary>Where the value sits in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => Value = minValue + Math.Clamp(value, 0f, 1f) * (maxValue - minValue);
    }

    public override void Awake() => Refresh();

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    void Follow(PointerEventData eventData)
    {
        if (!Interactable) return;
        var rect = UiElement.RectOf(this).GetScreenRect();
        if (rect.Width <= 0f) return;
        NormalizedValue = (eventData.ScreenPosition.X - rect.Left) / rect.Width;
    }

    void SetRange(float min, float max)
    {
        minValue = float.IsFinite(min) ? min : minValue;
        maxValue = float.IsFinite(max) ? max : maxValue;
        Set(value);
    }

    void Set(float newValue)
    {
        if (float.IsNaN(newValue))
        {
            Log.Warning($"Slider on '{Name}': value NaN ignored");
            return;
        }
        var clamped = Math.Clamp(newValue, minValue, maxValue);
        var changed = clamped != value;
        value = clamped;
        Refresh();
        if (changed) OnValueChanged?.Invoke(value);
    }

    void Refresh()
    {
        var t = NormalizedValue;
        if (Fill != null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0f };
            Fill.AnchorMax = Fill.AnchorMax with { X = t };
        }
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = t };
            Handle.AnchorMax = Handle.AnchorMax with { X = t };
        }
    }
}
