using System.Numerics;
using Engine;

/// <summary>The intro window: the level's title, its goals and the pre-level booster toggles, with the play button.</summary>
public static class IntroWindowBuilder
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(LevelView view, SceneObject canvas)
    {
        var window = Ui.Stretched(canvas, "Intro window");
        Ui.Veil(window);
        var panel = Ui.Sliced(window, "Window", "ui/window", 64f, Centre, new Vector2(470f, 560f)).SceneObject;
        WindowClips.AnimatorWith(panel, WindowClips.Pop("IntroShow")).DefaultState = "IntroShow";
        var title = Ui.Label(panel, "Title", "", 40f, new Vector2(0.5f, 0.13f), new Vector2(400f, 52f));
        view.LevelNameLabel = title.SceneObject.AddComponent<LocalizeText>();
        ShellUi.Text(panel, "Goals caption", "level_goals", 26f, new Vector2(0.5f, 0.23f), new Vector2(400f, 32f));
        view.BigGoalHolder = Ui.Node(panel, "Goals", new Vector2(0.5f, 0.36f), new Vector2(400f, 110f));
        view.BigGoalHolder.AddComponent<RowLayout>().Spacing = 110f;
        view.BigGoalViewTemplate = BigGoal(96f);
        ShellUi.Text(panel, "Boosters caption", "level_boosters", 26f, new Vector2(0.5f, 0.57f), new Vector2(400f, 32f));
        (view.GnomeToggle, view.GnomeAmount) = Booster(panel, "Gnome", "gnome", -120f);
        (view.ChickenToggle, view.ChickenAmount) = Booster(panel, "Chicken", "chicken", 0f);
        (view.DiscoToggle, view.DiscoAmount) = Booster(panel, "Disco", "mushroom", 120f);
        ShellUi.Button(panel, "Play", "level_play", "ui/button_green", new Vector2(0.5f, 0.88f), new Vector2(230f, 84f), Vector2.Zero, view.Play, 30f);
        // Closing before play costs nothing: no move was made.
        ShellUi.CloseButton(panel, view.Exit);
        view.IntroWindow = window;
        window.SetActive(false);
    }

    /// <summary>A goal shown large: picture, count and a checkmark for a goal already reached.</summary>
    public static Template BigGoal(float size) => new("Big goal", root =>
    {
        root.AddComponent<RectTransform>().Place(Centre, new Vector2(size, size));
        var goal = root.AddComponent<BigGoalView>();
        goal.Image = root.AddComponent<Image>();
        goal.Image.RaycastTarget = false;
        goal.Number = Ui.Label(root, "Count", "0", 30f, new Vector2(0.5f, 1.2f), new Vector2(size, 34f));
        goal.Checkmark = Ui.Picture(root, "Check", "ui/tick", new Vector2(0.8f, 0.85f), new Vector2(size * 0.45f, size * 0.45f)).SceneObject;
        goal.Checkmark.SetActive(false);
    });

    /// <summary>A booster toggle, ringed while chosen; a tap on it without stock shakes it and says where more come from.</summary>
    static (Toggle, TextLabel) Booster(SceneObject panel, string name, string kind, float x)
    {
        var toggle = Ui.Toggle(panel, name, "boosters/" + kind, new Vector2(0.5f, 0.69f), 92f, new Vector2(x, 0f));
        // Chosen reads at a glance: a golden ring around the slot besides the tick.
        var ring = Ui.Picture(toggle.SceneObject, "Ring", "ui/ring", Centre, new Vector2(122f, 122f)).SceneObject;
        ring.SetActive(false);
        toggle.OnValueChanged += on => ring.SetActive(on);
        var locked = toggle.SceneObject.AddComponent<LockedTap>();
        locked.IsLocked = () => !toggle.Interactable;
        locked.Token = "locked_" + kind;
        return (toggle, StockBadge(toggle.SceneObject));
    }

    /// <summary>The stock as a light number on a round plate; the plate is drawn first, so it sits under the number and hides with it.</summary>
    static TextLabel StockBadge(SceneObject booster)
    {
        var badge = Ui.Picture(booster, "Amount", "ui/button_round", new Vector2(0.15f, 0.15f), new Vector2(40f, 40f)).SceneObject;
        var count = badge.AddComponent<TextLabel>();
        count.Text = "0";
        count.FontSize = 22f;
        count.Color = Ui.ButtonInk;
        return count;
    }
}
