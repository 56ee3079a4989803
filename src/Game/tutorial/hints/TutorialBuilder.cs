/*
 * Builds the tutorial's whole object tree in code and hands back the controller that runs it.
 * Create first makes the controller, then has levelHints and mapHints fill its hint fields, and
 * last copies those fields into ListToHide, which the controller's Awake switches off. Board hints
 * come from HintBuilder.OnBoard, which adds glows and automatic placement, while the disco
 * explanation and the map hints are plain bubbles at a fixed height. What the map glows point at
 * is looked up while the game runs, so the map need not exist when this code does its work.
 */
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// Lays out the tutorial in "main" as an editor would: the level hints on the level screen (they go
/// with it) and the map hints on a canvas of their own, wired into a <see cref="TutorialController"/>.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// These heights last only for plain bubbles: on a board hint BoardHintPlacement sets the
    /// bubble's y again in LateUpdate.
    /// </summary>
    const float Top = HintBuilder.TopY;
    const float Bottom = HintBuilder.BottomY;

    public static TutorialController Create(SceneObject parent, LevelView levelView)
    {
        var root = new SceneObject("Tutorial", parent);
        var tutorial = root.AddComponent<TutorialController>();
        tutorial.LevelView = levelView;
        levelHints(tutorial, levelView);
        mapHints(tutorial);
        // Must come after both layout calls, because the array copies the references the fields
        // hold at this moment. A new hint needs an entry here to be hidden by the loop in Awake,
        // which skips null entries.
        tutorial.ListToHide =
        [
            tutorial.Tutorial1Move, tutorial.Tutorial1_1Goal, tutorial.Tutorial2MatchGnome, tutorial.Tutorial2_1Activate,
            tutorial.Tutorial2_2MatchGnomeAgain, tutorial.Tutorial2_3DoubleTap, tutorial.Tutorial3, tutorial.Tutorial3_1,
            tutorial.Tutorial3_2, tutorial.Tutorial3_3, tutorial.Tutorial4, tutorial.Tutorial4_1, tutorial.Tutorial4_2,
            tutorial.Tutorial4_3, tutorial.Tutorial5, tutorial.Tutorial5_1, tutorial.Tutorial5_2, tutorial.Tutorial13,
            tutorial.TutorialDoor, tutorial.TutorialBook, tutorial.TutorialBookInside, tutorial.TutorialButtonHome,
            tutorial.TutorialArmchair,
        ];
        return tutorial;
    }

    static void levelHints(TutorialController t, LevelView view)
    {
        // Without a level screen the level hint fields stay null, and the map hints are still
        // built.
        if (view == null) return;
        var holder = Ui.Stretched(view.SceneObject, "Tutorial hints");
        holder.AddComponent<Canvas>().SortingOrder = 5;
        // LevelHints hides and nudges only the direct children of its object, so each level hint
        // has to be parented to this holder.
        holder.AddComponent<LevelHints>().View = view;
        SceneObject board(string name, string token, params GridPoint[] cells) => HintBuilder.OnBoard(holder, name, token, view, cells);
        t.Tutorial1Move = board("Tutorial1Move", "tut_move", new(1, 1), new(2, 1));
        // With no cells there are no glows, and the placement takes the row just past the last one
        // as hinted. On a board 9 rows high that is row 9, below the middle, so the bubble prefers
        // the space above the board.
        t.Tutorial1_1Goal = board("Tutorial1_1Goal", "tut_goal");
        t.Tutorial2MatchGnome = board("Tutorial2MatchGnome", "tut_gnome_match", new(7, 2), new(8, 2));
        t.Tutorial2_1Activate = board("Tutorial2_1Activate", "tut_gnome_use", new(7, 4), new(8, 4));
        t.Tutorial2_2MatchGnomeAgain = board("Tutorial2_2MatchGnomeAgain", "tut_gnome_again", new(2, 5), new GridPoint(2, 6));
        t.Tutorial2_3DoubleTap = board("Tutorial2_3DoubleTap", "tut_double_tap", new GridPoint(2, 6));
        t.Tutorial3 = board("Tutorial3", "tut_bomb_match", new(8, 1), new(8, 2));
        t.Tutorial3_1 = board("Tutorial3_1", "tut_bomb_use", new(7, 4), new(8, 4));
        t.Tutorial3_2 = board("Tutorial3_2", "tut_bomb_again", new(1, 3), new(2, 3));
        t.Tutorial3_3 = board("Tutorial3_3", "tut_double_tap", new GridPoint(2, 3));
        // Has to be a board hint, since WithNote needs the BoardHintPlacement that OnBoard
        // attaches. Row 0 sends the bubble below the board if it fits there, which leaves the
        // space above for the note.
        t.Tutorial4 = board("Tutorial4", "tut_chicken_match", new(7, 0), new(8, 0));
        // Level 04 is the first with grass to spread: its first hint says how.
        HintBuilder.WithNote(t.Tutorial4, "tut_grass");
        t.Tutorial4_1 = board("Tutorial4_1", "tut_chicken_use", new(6, 1), new(7, 1));
        t.Tutorial4_2 = board("Tutorial4_2", "tut_chicken_again", new(3, 4), new(3, 5));
        t.Tutorial4_3 = board("Tutorial4_3", "tut_double_tap", new GridPoint(3, 6));
        t.Tutorial5 = discoExplanation(holder);
        // TutorialController.showDisco locks the board to this same pair, so change both together,
        // or the glows will mark a move the board refuses.
        t.Tutorial5_1 = board("Tutorial5_1", "tut_disco_match", new(0, 2), new(1, 2));
        t.Tutorial5_2 = board("Tutorial5_2", "tut_disco_use", new(0, 4), new(1, 4));
        t.Tutorial13 = board("Tutorial13", "tut_delivery");
    }

    /// <summary>The disco explanation stays until the player closes it with its own button.</summary>
    static SceneObject discoExplanation(SceneObject holder)
    {
        // Stays at y 250 + 200 = 450, as a plain bubble has no placement component to move it.
        var hint = HintBuilder.Bubble(holder, "Tutorial5", "tut_disco", Top + 200f);
        var bubble = hint.Find("Bubble");
        // Closing must deactivate the whole hint, not just its bubble: showDisco polls the hint's
        // ActiveSelf and keeps the board locked to an off-board point until it turns false.
        ShellUi.Button(bubble, "Got it", "tut_got_it", "ui/button_green", new Vector2(0.5f, 1f), new Vector2(200f, 64f), new Vector2(0f, 40f), () => hint.SetActive(false), 24f);
        return hint;
    }

    static void mapHints(TutorialController t)
    {
        // Made under the controller rather than moved there, so it lives in the controller's scene from the start.
        var canvas = new SceneObject("Map tutorial", t.SceneObject);
        canvas.AddComponent<Canvas>().SortingOrder = 35;
        canvas.AddComponent<RectTransform>().Stretch();
        // The search runs again each time a marker updates, so the glow appears once a button
        // leading home is loaded and hides when there is none. Both hints below can share it
        // because it keeps no state.
        var door = HintMarker.Object<LoadSceneButton>(b => b.SceneName == HomeSceneBuilder.Name);
        t.TutorialDoor = HintBuilder.Bubble(canvas, "TutorialDoor", "tut_door", Bottom, door);
        t.TutorialButtonHome = HintBuilder.Bubble(canvas, "TutorialButtonHome", "tut_go_home", Bottom, door);
        t.TutorialBook = HintBuilder.Bubble(canvas, "TutorialBook", "tut_book", Bottom, HintMarker.Object<OpenBook>(_ => true));
        t.TutorialBookInside = HintBuilder.Bubble(canvas, "TutorialBookInside", "tut_book_inside", Bottom + 60f);
        t.TutorialArmchair = HintBuilder.Bubble(canvas, "TutorialArmchair", "tut_armchair", Top, HintMarker.Object<ReplaceableObject>(r => r.ID == "armchair"));
    }
}
