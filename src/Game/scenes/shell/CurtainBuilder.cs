/*
 * Builds the curtain's canvas, picture, sounds and fade animator, and hands them to the
 * LevelLoadingController it returns. The canvas is left inactive, so nothing covers the screen
 * until it is switched on. From then on the "show" and "hide" triggers choose which fade plays.
 */
using Engine;

/// <summary>The loading curtain: a leafy curtain fading over everything while scenes switch and levels are set up.</summary>
public static class CurtainBuilder
{
    const float FadeSeconds = 0.45f;

    public static LevelLoadingController Create()
    {
        var canvas = Ui.Canvas("Curtain", 100);
        var picture = Ui.Stretched(canvas, "Picture");
        var image = picture.AddComponent<Image>();
        image.Sprite = new Sprite("ui/curtain");
        var curtain = canvas.AddComponent<LevelLoadingController>();
        // Escape does nothing while the screens change behind the curtain.
        canvas.AddComponent<BackKey>();
        curtain.animators = [fades(picture)];
        curtain.showSound = ShellUi.Sound(canvas, "whoosh");
        curtain.hideSound = ShellUi.Sound(canvas, "whoosh");
        canvas.SetActive(false);
        return curtain;
    }

    static Animator fades(SceneObject target)
    {
        // The two fades mirror each other: show runs from clear to opaque in 0.45 seconds, hide
        // from opaque to clear. The single key of the middle clip holds full opacity.
        var show = new AnimationClip("Curtain show", FadeSeconds).Key(AnimatedProperty.Opacity, 0f, 0f).Key(AnimatedProperty.Opacity, FadeSeconds, 1f, Easing.EaseOut);
        var shown = new AnimationClip("Curtain shown", 0.1f).Key(AnimatedProperty.Opacity, 0f, 1f);
        var hide = new AnimationClip("Curtain hide", FadeSeconds).Key(AnimatedProperty.Opacity, 0f, 1f).Key(AnimatedProperty.Opacity, FadeSeconds, 0f, Easing.EaseIn);
        var animator = WindowClips.AnimatorWith(target, shown, show, hide);
        // An animator that has received no trigger rests opaque, so the curtain covers the screen
        // rather than flashing clear.
        animator.DefaultState = shown.Name;
        animator.AddTransition(null, "show", show.Name);
        animator.AddTransition(null, "hide", hide.Name);
        return animator;
    }
}
