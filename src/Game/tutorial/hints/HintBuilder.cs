using System.Numerics;
using Engine;
using Model;

/// <summary>One hint as laid out in the scene: a speech bubble with the player's portrait, and glows on what it points at.</summary>
public static class HintBuilder
{
    public const float TopY = 250f;
    public const float BottomY = 815f;
    // Low enough to fit between the board and the top panel or the booster bar.
    static readonly Vector2 bubbleSize = new(500f, 104f);
    const float MarkerSize = 96f;

    public static SceneObject Bubble(SceneObject parent, string name, string token, float y, params Func<Vector2?>[] marks)
    {
        var hint = Ui.Stretched(parent, name);
        var nudge = hint.AddComponent<HintNudge>();
        nudge.Markers = marks.Select(mark => marker(hint, mark)).ToArray();
        nudge.Bubble = speech(hint, "Bubble", token, y, name + " show");
        return hint;
    }

    /// <summary>A speech bubble with the player's portrait and a text that pops up when shown.</summary>
    static SceneObject speech(SceneObject hint, string name, string token, float y, string clip)
    {
        var bubble = Ui.Sliced(hint, name, "ui/panel", 40f, new Vector2(0.5f, 0f), bubbleSize, new Vector2(0f, y));
        var head = Ui.Picture(bubble.SceneObject, "Head", null, new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(60f, 0f));
        head.SceneObject.AddComponent<TutorialHead>();
        var text = ShellUi.Text(bubble.SceneObject, "Text", token, 24f, new Vector2(0.6f, 0.5f), new Vector2(350f, 96f));
        text.GetComponent<TextLabel>().Alignment = TextAlignment.Left;
        WindowClips.AnimatorWith(bubble.SceneObject, WindowClips.Pop(clip)).DefaultState = clip;
        return bubble.SceneObject;
    }

    /// <summary>Adds a second bubble to a board hint, on the other side of the board: a word about the level's goal.</summary>
    public static void WithNote(SceneObject hint, string token)
    {
        var note = speech(hint, "Note", token, TopY, hint.Name + " note show");
        hint.GetComponent<BoardHintPlacement>().Note = note.GetComponent<RectTransform>();
    }

    /// <summary>A hint on the level screen, kept clear of the board, with glows on the cells of the one move it allows.</summary>
    public static SceneObject OnBoard(SceneObject parent, string name, string token, LevelView view, params GridPoint[] cells)
    {
        var hint = Bubble(parent, name, token, BottomY, cells.Select(c => HintMarker.Cells(() => view.FieldView, c)).ToArray());
        var placement = hint.AddComponent<BoardHintPlacement>();
        placement.View = view;
        placement.Bubble = hint.Find("Bubble").GetComponent<RectTransform>();
        placement.Cells = cells;
        return hint;
    }

    static Animator marker(SceneObject hint, Func<Vector2?> target)
    {
        var glow = Ui.Picture(hint, "Marker", "cells/hint_glow", new Vector2(0f, 0f), new Vector2(MarkerSize, MarkerSize));
        glow.SceneObject.AddComponent<HintMarker>().Target = target;
        var pulse = new AnimationClip("pulse", 0.9f, loop: true)
            .Key(AnimatedProperty.ScaleX, 0f, 0.9f, Easing.EaseInOut).Key(AnimatedProperty.ScaleX, 0.45f, 1.1f, Easing.EaseInOut).Key(AnimatedProperty.ScaleX, 0.9f, 0.9f)
            .Key(AnimatedProperty.ScaleY, 0f, 0.9f, Easing.EaseInOut).Key(AnimatedProperty.ScaleY, 0.45f, 1.1f, Easing.EaseInOut).Key(AnimatedProperty.ScaleY, 0.9f, 0.9f);
        var animator = glow.SceneObject.AddComponent<Animator>();
        animator.AddState(pulse);
        animator.AddState(HintNudge.Punch(), exitWhenDone: true);
        animator.DefaultState = pulse.Name;
        return animator;
    }
}
