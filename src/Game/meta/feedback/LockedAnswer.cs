using Engine;

/// <summary>
/// What a tap on something locked answers: the thing shakes and a line says what opens it. The line's
/// text has "{0}" where the name of what opens it goes (the number of a level, a booster's name).
/// </summary>
public static class LockedAnswer
{
    /// <summary>Shake of things on a screen canvas, in screen units.</summary>
    const float ScreenSwing = 10f;

    /// <summary>Shake of things in the world (map buttons, decorations), in world units.</summary>
    const float WorldSwing = 0.25f;

    public static void Give(SceneObject target, string token, string opener = "")
    {
        if (target != null) shakeOf(target).Play();
        NoticeLine.Say(LocalizationRepository.Instance.Get(token).Replace("{0}", opener));
    }

    /// <summary>"level 07" is shown as its number; any other name as it stands.</summary>
    public static string LevelNumber(string assetName)
    {
        const string prefix = "level ";
        return assetName != null && assetName.StartsWith(prefix) ? assetName[prefix.Length..].TrimStart('0') : assetName ?? "";
    }

    static Shake shakeOf(SceneObject target)
    {
        var shake = target.GetComponent<Shake>();
        if (shake != null) return shake;
        shake = target.AddComponent<Shake>();
        shake.Amplitude = target.GetComponent<RectTransform>() != null ? ScreenSwing : WorldSwing;
        return shake;
    }
}
