using System.Numerics;
using Engine;

/// <summary>The windows at the end of a play: level completed, out of turns (with the offer), and no lives left.</summary>
public static class ResultWindowsBuilder
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(LevelView view, SceneObject canvas)
    {
        Completed(view, canvas);
        OutOfTurns(view, canvas);
        NoLives(view, canvas);
    }

    static SceneObject Window(SceneObject canvas, string name, string title, Vector2 size, AnimationClip show, out Animator control)
    {
        var window = Ui.Stretched(canvas, name);
        Ui.Veil(window);
        var panel = Ui.Sliced(window, "Window", "ui/window", 64f, Centre, size).SceneObject;
        control = WindowClips.AnimatorWith(panel, show);
        Ui.Label(panel, "Title", title, 38f, new Vector2(0.5f, 0.14f), new Vector2(size.X - 60f, 50f));
        window.SetActive(false);
        return panel;
    }

    static void Completed(LevelView view, SceneObject canvas)
    {
        view.LevelCompletedShow = WindowClips.Pop("LevelCompletedShow");
        var panel = Window(canvas, "Completed window", "Level complete!", new Vector2(460f, 460f), view.LevelCompletedShow, out var control);
        view.CompletedControl = control;
        view.CompletedWindow = panel.Parent;
        for (var i = 0; i < 3; i++)
            Ui.Picture(panel, "Star " + i, "ui/star", new Vector2(0.5f, 0.36f), new Vector2(i == 1 ? 110f : 86f, i == 1 ? 110f : 86f), new Vector2((i - 1) * 110f, i == 1 ? -12f : 6f));
        Ui.Picture(panel, "Coin", "ui/coin", new Vector2(0.5f, 0.6f), new Vector2(56f, 56f), new Vector2(-50f, 0f));
        view.CoinsAmount = Ui.Label(panel, "Coins", "0", 40f, new Vector2(0.5f, 0.6f), new Vector2(120f, 50f), new Vector2(30f, 0f));
        Ui.Button(panel, "Continue", "Continue", "ui/button_green", new Vector2(0.5f, 0.83f), new Vector2(250f, 84f), Vector2.Zero, view.Continue);
        view.CompletedEffect = Burst(panel, "confetti", new Vector2(0.5f, 0.3f));
        view.CompletedStarsEffect = Burst(panel, "stars", new Vector2(0.5f, 0.36f));
    }

    static void OutOfTurns(LevelView view, SceneObject canvas)
    {
        view.LevelNoMovesShow = WindowClips.Pop("LevelNoMovesShow");
        var panel = Window(canvas, "Out of turns window", "Out of moves!", new Vector2(480f, 620f), view.LevelNoMovesShow, out var control);
        view.NoMovesControl = control;
        var offer = panel.Parent.AddComponent<NoMovesController>();
        offer.BigGoalHolder = Ui.Node(panel, "Goals", new Vector2(0.5f, 0.29f), new Vector2(400f, 90f));
        offer.BigGoalHolder.AddComponent<RowLayout>().Spacing = 96f;
        offer.BigGoalViewTemplate = IntroWindowBuilder.BigGoal(72f);
        Ui.Label(panel, "Plus", "+", 44f, new Vector2(0.5f, 0.45f), new Vector2(40f, 54f), new Vector2(-92f, 0f));
        var turns = Ui.Label(panel, "Extra turns", "5", 44f, new Vector2(0.5f, 0.45f), new Vector2(80f, 54f), new Vector2(-46f, 0f));
        Ui.Label(panel, "Moves caption", "more moves", 26f, new Vector2(0.5f, 0.45f), new Vector2(160f, 40f), new Vector2(56f, 4f));
        offer.TurnsLabels = [turns];
        offer.Panels = Enumerable.Range(0, 5).Select(n => BonusPanel(panel, n)).ToArray();
        (offer.Bottle, offer.Chicken, offer.Mushroom, offer.Gnome) =
            (new Sprite("boosters/bottle"), new Sprite("boosters/chicken"), new Sprite("boosters/mushroom"), new Sprite("boosters/gnome"));
        var buy = Ui.Button(panel, "Buy turns", null, "ui/button_green", new Vector2(0.5f, 0.72f), new Vector2(260f, 84f), Vector2.Zero, view.BuyTurns);
        Ui.Label(buy.SceneObject, "Caption", "Play on", 28f, new Vector2(0.4f, 0.45f), new Vector2(150f, 40f), color: Ui.Cream);
        Ui.Picture(buy.SceneObject, "Coin", "ui/coin", new Vector2(0.7f, 0.45f), new Vector2(36f, 36f));
        offer.PriceLabel = Ui.Label(buy.SceneObject, "Price", "0", 26f, new Vector2(0.88f, 0.45f), new Vector2(60f, 36f), color: Ui.Cream);
        Ui.Button(panel, "Exit", "Give up", "ui/button_orange", new Vector2(0.5f, 0.88f), new Vector2(190f, 70f), new Vector2(-102f, 0f), view.Exit);
        Ui.Button(panel, "Restart", "Retry", "ui/button_orange", new Vector2(0.5f, 0.88f), new Vector2(190f, 70f), new Vector2(102f, 0f), view.Restart);
        view.FailedWindow = offer;
    }

    /// <summary>Panel n shows n bonus pieces side by side.</summary>
    static SceneObject BonusPanel(SceneObject window, int count)
    {
        var panel = Ui.Node(window, "Bonuses " + count, new Vector2(0.5f, 0.57f), new Vector2(400f, 80f));
        for (var i = 0; i < count; i++)
        {
            var x = (i - (count - 1) / 2f) * 90f;
            var slot = Ui.Node(panel, "Bonus " + i, Centre, new Vector2(80f, 80f), new Vector2(x, 0f));
            var bonus = slot.AddComponent<NoTurnsBonusView>();
            bonus.One = Copies(slot, 1, out var one);
            bonus.Two = Copies(slot, 2, out var two);
            bonus.Three = Copies(slot, 3, out var three);
            bonus.images = [.. one, .. two, .. three];
            bonus.Number = Ui.Label(slot, "Count", "", 24f, new Vector2(0.8f, 0.85f), new Vector2(50f, 30f));
        }
        panel.SetActive(false);
        return panel;
    }

    static SceneObject Copies(SceneObject slot, int count, out Image[] images)
    {
        var group = Ui.Node(slot, "x" + count, Centre, new Vector2(80f, 80f));
        images = Enumerable.Range(0, count)
            .Select(i => Ui.Picture(group, "Copy " + i, null, Centre, new Vector2(56f, 56f), new Vector2((i - (count - 1) / 2f) * 12f, (i - (count - 1) / 2f) * -8f)))
            .ToArray();
        group.SetActive(false);
        return group;
    }

    static void NoLives(LevelView view, SceneObject canvas)
    {
        view.LevelNoLivesShow = WindowClips.Pop("LevelNoLivesShow");
        var panel = Window(canvas, "No lives window", "No lives left", new Vector2(460f, 520f), view.LevelNoLivesShow, out var control);
        view.NoLivesControl = control;
        view.FailedWindowNoLives = panel.Parent;
        Ui.Picture(panel, "Heart", "ui/heart", new Vector2(0.5f, 0.34f), new Vector2(110f, 110f));
        Ui.Label(panel, "Next life caption", "Next life in", 26f, new Vector2(0.5f, 0.51f), new Vector2(360f, 34f));
        view.TimeLeftLabel = Ui.Label(panel, "Time left", "20:00", 40f, new Vector2(0.5f, 0.6f), new Vector2(200f, 50f));
        var buy = Ui.Button(panel, "Buy lives", null, "ui/button_green", new Vector2(0.5f, 0.75f), new Vector2(270f, 80f), Vector2.Zero, view.BuyLives);
        Ui.Label(buy.SceneObject, "Caption", "Refill", 28f, new Vector2(0.38f, 0.45f), new Vector2(140f, 40f), color: Ui.Cream);
        Ui.Picture(buy.SceneObject, "Coin", "ui/coin", new Vector2(0.68f, 0.45f), new Vector2(34f, 34f));
        Ui.Label(buy.SceneObject, "Price", "900", 26f, new Vector2(0.84f, 0.45f), new Vector2(70f, 36f), color: Ui.Cream);
        Ui.Button(panel, "Exit", "Exit", "ui/button_orange", new Vector2(0.5f, 0.9f), new Vector2(200f, 66f), Vector2.Zero, view.Exit);
    }

    static ParticleEffect Burst(SceneObject panel, string name, Vector2 anchor)
    {
        var holder = Ui.Node(panel, "Burst " + name, anchor, new Vector2(10f, 10f));
        var particle = holder.AddComponent<ParticleEffect>();
        particle.Settings = ParticleLooks.For(name);
        particle.SortingOrder = ParticleLooks.SortingOrder;
        return particle;
    }
}
