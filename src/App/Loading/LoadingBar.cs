using System.Numerics;
using Engine;

namespace App;

/// <summary>A bar whose fill grows from the left with <see cref="Progress"/>.</summary>
public sealed class LoadingBar : Component
{
    public RectTransform Fill { get; set; }

    public float Progress
    {
        get;
        set
        {
            field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (Fill != null) Fill.AnchorMax = new Vector2(field, 1f);
        }
    }
}
