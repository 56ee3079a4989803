namespace Engine;

/// <summary>How a value travels from one key (or tween start) to the next.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Holds the value of the earlier key until the next key is reached.</summary>
    Step,
}
