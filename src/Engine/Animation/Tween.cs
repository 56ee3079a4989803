using System.Numerics;

namespace Engine;

/// <summary>
/// Code-driven moves as routines: yield one from a routine (or start it with StartCoroutine) and it
/// runs frame by frame on the game clock, ending exactly on the target value.
/// </summary>
public static class Tween
{
    public static IEnumerator MoveTo(SceneObject target, Vector2 localPosition, float duration, Easing easing = Easing.Linear)
    {
        return Run(target, true, duration, easing, () =>
        {
            var start = target.LocalPosition;
            return t => target.LocalPosition = Vector2.Lerp(start, localPosition, t);
        });
    }

    public static IEnumerator ScaleTo(SceneObject target, Vector2 localScale, float duration, Easing easing = Easing.Linear)
    {
        return Run(target, true, duration, easing, () =>
        {
            var start = target.LocalScale;
            return t => target.LocalScale = Vector2.Lerp(start, localScale, t);
        });
    }

    public static IEnumerator RotateTo(SceneObject target, float degrees, float duration, Easing easing = Easing.Linear)
    {
        return Run(target, true, duration, easing, () =>
        {
            var start = target.LocalRotation;
            return t => target.LocalRotation = start + (degrees - start) * t;
        });
    }

    public static IEnumerator FadeTo(SceneObject target, float opacity, float duration, Easing easing = Easing.Linear)
    {
        return Run(target, true, duration, easing, () =>
        {
            var start = target.Opacity;
            return t => target.Opacity = Math.Clamp(start + (opacity - start) * t, 0f, 1f);
        });
    }

    /// <summary>Calls <paramref name="apply"/> each frame with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static IEnumerator Value(float from, float to, float duration, Action<float> apply, Easing easing = Easing.Linear) =>
        Run(null, false, duration, easing, () => t => apply?.Invoke(from + (to - from) * t));

    /// <summary>Takes the start values at the first step, then hands the eased fraction 0..1 to the setter each frame; stops if the target is destroyed.</summary>
    static IEnumerator Run(SceneObject target, bool needsTarget, float duration, Easing easing, Func<Action<float>> begin)
    {
        if (needsTarget && target == null)
        {
            Log.Warning("Tween started without a target object; nothing moves");
            yield break;
        }
        var apply = begin();
        var elapsed = 0f;
        while (elapsed < duration)
        {
            if (target is { IsDestroyed: true }) yield break;
            apply(Ease.Evaluate(easing, elapsed / duration));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        if (target is { IsDestroyed: true }) yield break;
        apply(Ease.Evaluate(easing, 1f));
    }
}
