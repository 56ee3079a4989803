/*
 * Builds the three end-of-play windows and hands their parts to the LevelView, which the level
 * controller talks to. Each window goes through Window, which makes a veil and a titled panel and
 * leaves the whole inactive; the window's own method then fills the panel and stores its animator,
 * clip and labels on the view. Window returns the panel, so the object that has to be shown or
 * hidden is the panel's Parent. Buttons call methods of the view directly, and nothing here
 * decides when a window opens.
 */
using System.Numerics;
using Engine;

/// <summary>The windows at the end of a play: level completed, out of turns (with the offer), and no lives left.</summary>
public static class ResultWindowsBuilder
{
    /// <summary>
    /// An anchor is a fraction of the parent counted from its top-left corner, so y grows downwards
    /// and a negative y offset moves a part up.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The view must arrive with a non-null CoinBalances: AddBalance spreads the existing entries
    /// into a new collection, once for the out-of-turns window and then once for the no-lives
    /// window.
    /// </summary>
    public static void Build(LevelView view, SceneObject canvas)
    {
        Completed(view, canvas);
        OutOfTurns(view, canvas);
        NoLives(view, canvas);
    }

    /// <summary>A veiled window with its titled panel; <paramref name="behindPanel"/> builds what is drawn between the veil and the panel.</summary>
    static SceneObject Window(SceneObject canvas, string name, string titleToken, Vector2 size, AnimationClip show, out Animator control, Action<SceneObject> behindPanel = null)
    {
        var window = Ui.Stretched(canvas, name);
        Ui.Veil(window);
        behindPanel?.Invoke(window);
        var panel = Ui.Sliced(window, "Window", "ui/window", 64f, Centre, size).SceneObject;
        // The animator sits on the panel and not on the window, so the show clip moves the panel
        // while the veil behind it stays put.
        control = WindowClips.AnimatorWith(panel, show);
        ShellUi.Text(panel, "Title", titleToken, 38f, new Vector2(0.5f, 0.14f), new Vector2(size.X - 60f, 50f));
        // Hidden before it is returned, so callers add their parts to a window that is already
        // inactive.
        window.SetActive(false);
        return panel;
    }

    static void Completed(LevelView view, SceneObject canvas)
    {
        // The same clip object is kept by the view and given to the panel's animator through
        // Window, so it has to be created before that call.
        view.LevelCompletedShow = WindowClips.Pop("LevelCompletedShow");
        // The confetti callback below also reads this size: 0.55 of 460 is 253, while the panel's
        // top edge lies 230 above its centre, so the burst starts 23 units above the edge.
        var size = new Vector2(460f, 460f);
        // Thrown up from behind the panel's top edge: the scraps fly round the window, never over its title.
        var panel = Window(canvas, "Completed window", "level_complete", size, view.LevelCompletedShow, out var control,
            window => view.CompletedEffect = Burst(window, "confetti", Centre, new Vector2(0f, -size.Y * 0.55f)));
        view.CompletedControl = control;
        view.CompletedWindow = panel.Parent;
        view.CompletedStars = Stars(panel);
        Ui.Picture(panel, "Coin", "ui/coin", new Vector2(0.5f, 0.6f), new Vector2(56f, 56f), new Vector2(-50f, 0f));
        view.CoinsAmount = Ui.Label(panel, "Coins", "0", 40f, new Vector2(0.5f, 0.6f), new Vector2(120f, 50f), new Vector2(30f, 0f));
        ShellUi.BackOn(ShellUi.Button(panel, "Continue", "level_continue", "ui/button_green", new Vector2(0.5f, 0.83f), new Vector2(250f, 84f), Vector2.Zero, view.Continue, 30f));
        view.CompletedStarsEffect = Burst(panel, "stars", new Vector2(0.5f, 0.36f));
    }

    /// <summary>Three empty star places, the middle one larger and raised, each with its filled star and sparkle waiting.</summary>
    static WinStars Stars(SceneObject panel)
    {
        var row = Ui.Node(panel, "Stars", new Vector2(0.5f, 0.36f), new Vector2(340f, 120f));
        var stars = row.AddComponent<WinStars>();
        stars.Pop = StarPop();
        stars.Sound = BoardBuilder.Sound(row, "star_fill");
        // Index 1 is the middle star: the x offsets come out as -110, 0 and 110, and only the
        // middle one gets 110 units of size and the raised -12. The ToArray matters because the
        // selector creates scene objects; left lazy, each of the three queries below would build
        // its own set of stars.
        var places = Enumerable.Range(0, 3).Select(i =>
        {
            var size = new Vector2(i == 1 ? 110f : 86f);
            var place = Ui.Picture(row, "Star place " + i, "ui/star_empty", Centre, size, new Vector2((i - 1) * 110f, i == 1 ? -12f : 6f)).SceneObject;
            var filled = Ui.Picture(place, "Star", "ui/star", Centre, size).SceneObject;
            return (filled, pop: WindowClips.AnimatorWith(filled, stars.Pop), sparkle: ParticleLooks.Add(place, "star_burst"));
        }).ToArray();
        stars.Filled = places.Select(p => p.filled).ToArray();
        stars.Pops = places.Select(p => p.pop).ToArray();
        stars.Sparkles = places.Select(p => p.sparkle).ToArray();
        stars.Clear();
        return stars;
    }

    /// <summary>A star drops into its place: it grows from nothing past its size with a small turn and settles.</summary>
    static AnimationClip StarPop() => new AnimationClip("StarPop", 0.32f)
        .Key(AnimatedProperty.ScaleX, 0f, 0f).Key(AnimatedProperty.ScaleX, 0.18f, 1.3f, Easing.EaseOut).Key(AnimatedProperty.ScaleX, 0.32f, 1f, Easing.EaseInOut)
        .Key(AnimatedProperty.ScaleY, 0f, 0f).Key(AnimatedProperty.ScaleY, 0.18f, 1.3f, Easing.EaseOut).Key(AnimatedProperty.ScaleY, 0.32f, 1f, Easing.EaseInOut)
        .Key(AnimatedProperty.Rotation, 0f, -30f).Key(AnimatedProperty.Rotation, 0.22f, 6f, Easing.EaseOut).Key(AnimatedProperty.Rotation, 0.32f, 0f);

    static void OutOfTurns(LevelView view, SceneObject canvas)
    {
        view.LevelNoMovesShow = WindowClips.Pop("LevelNoMovesShow");
        var panel = Window(canvas, "Out of turns window", "level_out_of_moves", new Vector2(480f, 620f), view.LevelNoMovesShow, out var control);
        view.NoMovesControl = control;
        // The controller goes on the window, not the panel, and it is this component that the view
        // receives as FailedWindow, where the other two windows are passed as scene objects.
        var offer = panel.Parent.AddComponent<NoMovesController>();
        offer.BigGoalHolder = Ui.Node(panel, "Goals", new Vector2(0.5f, 0.29f), new Vector2(400f, 90f));
        offer.BigGoalHolder.AddComponent<RowLayout>().Spacing = 96f;
        offer.BigGoalViewTemplate = IntroWindowBuilder.BigGoal(72f);
        // "+5 more moves" reads as one phrase in either language: the parts sit side by side at the widths they need.
        var phrase = Ui.Node(panel, "More moves", new Vector2(0.5f, 0.45f), new Vector2(400f, 54f));
        phrase.AddComponent<PhraseRow>();
        Ui.Label(phrase, "Plus", "+", 44f, ShellUi.Centre, new Vector2(40f, 54f));
        var turns = Ui.Label(phrase, "Extra turns", "5", 44f, ShellUi.Centre, new Vector2(64f, 54f));
        ShellUi.Text(phrase, "Moves caption", "level_more_moves", 26f, ShellUi.Centre, new Vector2(220f, 40f), new Vector2(0f, 4f));
        offer.TurnsLabels = [turns];
        // The index equals the number of bonus pieces, 0 to 4. Panel 0 has no slots but must
        // exist, since its being shown is what triggers the shift below.
        offer.Panels = Enumerable.Range(0, 5).Select(n => BonusPanel(panel, n)).ToArray();
        // An offer without bonus pieces leaves their band empty: the goals and the phrase move down into it.
        var closeUp = panel.AddComponent<ShiftWhenShown>();
        (closeUp.When, closeUp.Parts, closeUp.Shift) = (offer.Panels[0], [offer.BigGoalHolder, phrase], new Vector2(0f, 44f));
        (offer.Bottle, offer.Chicken, offer.Mushroom, offer.Gnome) =
            (new Sprite("boosters/bottle"), new Sprite("boosters/chicken"), new Sprite("boosters/mushroom"), new Sprite("boosters/gnome"));
        offer.PriceLabel = PriceButton(panel, "Buy turns", "level_play_on", 0.72f, view.BuyTurns);
        AddBalance(view, panel);
        ShellUi.BackOn(ShellUi.Button(panel, "Exit", "level_give_up", "ui/button_orange", new Vector2(0.5f, 0.88f), new Vector2(190f, 70f), new Vector2(-102f, 0f), view.Exit, 30f));
        // Two 190-wide buttons at -102 and 102 leave a gap of 14 between them.
        ShellUi.Button(panel, "Restart", "level_retry", "ui/button_orange", new Vector2(0.5f, 0.88f), new Vector2(190f, 70f), new Vector2(102f, 0f), view.Restart, 30f);
        view.FailedWindow = offer;
    }

    /// <summary>Panel n shows n bonus pieces side by side.</summary>
    static SceneObject BonusPanel(SceneObject window, int count)
    {
        var panel = Ui.Node(window, "Bonuses " + count, new Vector2(0.5f, 0.57f), new Vector2(400f, 80f));
        for (var i = 0; i < count; i++)
        {
            // Centres the row on the panel: two pieces stand at -45 and 45, three at -90, 0 and
            // 90. The float division keeps even counts centred. Four pieces span 350 of the
            // panel's 400 units; a fifth would overflow it.
            var x = (i - (count - 1) / 2f) * 90f;
            var slot = Ui.Node(panel, "Bonus " + i, Centre, new Vector2(80f, 80f), new Vector2(x, 0f));
            var bonus = slot.AddComponent<NoTurnsBonusView>();
            bonus.One = Copies(slot, 1, out var one);
            bonus.Two = Copies(slot, 2, out var two);
            bonus.Three = Copies(slot, 3, out var three);
            // Six pictures in all, 1 + 2 + 3, created without a sprite; they cover the three
            // groups, which all start hidden.
            bonus.images = [.. one, .. two, .. three];
            bonus.Number = Ui.Label(slot, "Count", "", 24f, new Vector2(0.8f, 0.85f), new Vector2(50f, 30f));
        }
        panel.SetActive(false);
        return panel;
    }

    static SceneObject Copies(SceneObject slot, int count, out Image[] images)
    {
        var group = Ui.Node(slot, "x" + count, Centre, new Vector2(80f, 80f));
        // Copies fan out around the slot's centre: for three, the offsets are (-12, 8), (0, 0) and
        // (12, -8), rising from left to right. A single copy sits exactly in the middle.
        images = Enumerable.Range(0, count)
            .Select(i => Ui.Picture(group, "Copy " + i, null, Centre, new Vector2(56f, 56f), new Vector2((i - (count - 1) / 2f) * 12f, (i - (count - 1) / 2f) * -8f)))
            .ToArray();
        group.SetActive(false);
        return group;
    }

    static void NoLives(LevelView view, SceneObject canvas)
    {
        view.LevelNoLivesShow = WindowClips.Pop("LevelNoLivesShow");
        var panel = Window(canvas, "No lives window", "level_no_lives", new Vector2(460f, 580f), view.LevelNoLivesShow, out var control);
        view.NoLivesControl = control;
        view.FailedWindowNoLives = panel.Parent;
        Ui.Picture(panel, "Heart", "ui/heart", new Vector2(0.5f, 0.31f), new Vector2(110f, 110f));
        ShellUi.Text(panel, "Next life caption", "time_to_next_live", 26f, new Vector2(0.5f, 0.46f), new Vector2(360f, 34f));
        view.TimeLeftLabel = Ui.Label(panel, "Time left", "20:00", 40f, new Vector2(0.5f, 0.54f), new Vector2(200f, 50f));
        // This price is fixed text and the label is not kept, so it has to be changed by hand
        // whenever the cost of lives changes.
        PriceButton(panel, "Buy lives", "level_refill", 0.7f, view.BuyLives).Text = "900";
        AddBalance(view, panel);
        ShellUi.BackOn(ShellUi.Button(panel, "Exit", "level_exit", "ui/button_orange", new Vector2(0.5f, 0.85f), new Vector2(200f, 66f), Vector2.Zero, view.Exit, 30f));
    }

    /// <summary>A green button with a caption, a coin and the price; the caption keeps to the left of the coin in both languages.</summary>
    static TextLabel PriceButton(SceneObject panel, string name, string token, float y, Action onClick)
    {
        var buy = Ui.Button(panel, name, null, "ui/button_green", new Vector2(0.5f, y), new Vector2(310f, 84f), Vector2.Zero, onClick);
        // On the 310-wide button the caption's box ends at 193.5 and the coin starts at about 196,
        // so a wider caption would run into the coin.
        ShellUi.Text(buy.SceneObject, "Caption", token, 26f, new Vector2(0.35f, 0.45f), new Vector2(170f, 40f), color: Ui.ButtonInk);
        Ui.Picture(buy.SceneObject, "Coin", "ui/coin", new Vector2(0.69f, 0.45f), new Vector2(36f, 36f));
        return Ui.Label(buy.SceneObject, "Price", "0", 26f, new Vector2(0.855f, 0.45f), new Vector2(70f, 36f), color: Ui.ButtonInk);
    }

    /// <summary>The player's coins at the window's top-left corner, beside what the window sells.</summary>
    static void AddBalance(LevelView view, SceneObject panel) =>
        view.CoinBalances = [.. view.CoinBalances, ShopScreenBuilder.CoinBalance(panel, Vector2.Zero, new Vector2(90f, 14f))];

    static ParticleEffect Burst(SceneObject parent, string name, Vector2 anchor, Vector2 position = default)
    {
        var holder = Ui.Node(parent, "Burst " + name, anchor, new Vector2(10f, 10f), position);
        var particle = holder.AddComponent<ParticleEffect>();
        // The settings object is shared by every effect of this name, so adjusting it here would
        // change the others too.
        particle.Settings = ParticleLooks.For(name);
        particle.SortingOrder = ParticleLooks.SortingOrder;
        return particle;
    }
}
