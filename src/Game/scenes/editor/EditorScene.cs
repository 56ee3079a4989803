/*
 * Builds the whole editor screen from code and wires its parts to one EditorController. Open
 * prepares the session and names the scene; Register gives the scene manager the Build that runs
 * when the scene is loaded. Build creates the controller first, since the toolbar, board and pages
 * all hand it callbacks or labels, and the palette before the board, which reads its brush. What
 * has to outlive the scene sits in EditorSession, so a rebuilt scene picks up the same draft,
 * brush and page.
 */
using System.Numerics;
using Engine;
using Model;

/// <summary>
/// The developer scene "editor": toolbar, palettes, the board and the pages of level settings, checks, test and tuning,
/// laid out for a 540 × 960 portrait screen. <see cref="Open"/> picks the level it starts on.
/// </summary>
public static class EditorScene
{
    public const string Name = "editor";
    /// <summary>
    /// The tab buttons run from 682 to 714, and the pages start just below them.
    /// </summary>
    public const float PageTop = 716f;
    public const float PageLeft = 12f;
    public const float PageWidth = 516f;
    /// <summary>
    /// The board ends at 272 + 396 = 668, above the pages panel at 676; changing either value moves
    /// it against its neighbours.
    /// </summary>
    const float BoardTop = 272f;
    const float BoardSpan = 396f;

    static readonly string[] Pages = ["Level", "Goals", "Palette", "Deliver", "Check", "Test", "Tune"];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>Starts an editing session on level <paramref name="assetName"/> of the content's levels folder, or on a new level when null; returns the scene's name.</summary>
    public static string Open(string assetName)
    {
        // The player state is swapped before the session begins, so the session runs on scratch
        // coins and boosters from the start.
        EditorSession.UseScratchPlayer();
        EditorSession.Begin(assetName, LevelFolder.Content);
        return Name;
    }

    static void Build()
    {
        // Covers the scene being loaded without Open; an existing session is left as it is, with
        // its history.
        if (EditorSession.Editing == null) Open(null);
        var canvas = Ui.Canvas("Editor canvas", 0);
        Ui.Picture(canvas, "Background", "backgrounds/level", new Vector2(0.5f), new Vector2(Screen.Width, Screen.Height));
        Ui.ClickSoundOn(canvas);
        canvas.AddComponent<SceneChange>();
        var controller = canvas.AddComponent<EditorController>();
        Toolbar(canvas, controller);
        var palette = EditorPalettes.Build(canvas, 124f);
        Board(canvas, controller, palette);
        // Assigned after the toolbar is built, which works because the toolbar's handlers look up
        // controller.Tabs only when clicked.
        controller.Tabs = Tabs(canvas, controller);
        controller.Status = EditorUi.Label(canvas, "Status", "", 14f, 22f, 930f, 500f, 20f);
    }

    static void Toolbar(SceneObject canvas, EditorController controller)
    {
        EditorUi.Panel(canvas, "Toolbar", 4f, 4f, 532f, 116f);
        EditorUi.Button(canvas, "Undo", "Undo", "ui/button_orange", 12f, 12f, 72f, 42f, controller.Undo);
        EditorUi.Button(canvas, "Redo", "Redo", "ui/button_orange", 88f, 12f, 72f, 42f, controller.Redo);
        // The handler asks the controller for Editing at commit time, and trims the text so that
        // outer spaces do not reach the file name.
        var name = EditorUi.TextField(canvas, "Asset name", 166f, 14f, 210f, 38f,
            text => controller.Editing.Change(d => d.AssetName = text.Trim()));
        controller.OnRefresh(() => name.Show(controller.Editing.Draft.AssetName));
        controller.ShowProblemsOf("(file)", controller.SaveMessage = EditorUi.Label(canvas, "Save message", "", 14f, 14f, 56f, 512f, 18f));
        var save = EditorUi.Button(canvas, "Save", "Save", "ui/button_green", 382f, 12f, 146f, 42f, controller.Save, 22f);
        controller.SaveCaption = EditorUi.CaptionOf(save);
        // The lambdas put off reading controller.RunTest until the click; the Test page sets it
        // later, while the tabs are built.
        var actions = new (string Caption, Action Click)[]
        {
            ("Play", controller.Play), ("Check", () => open(controller, "Check", controller.RunCheck)),
            ("Test", () => open(controller, "Test", controller.RunTest)), ("Tune", () => open(controller, "Tune", null)),
            ("Chart", () => EditorChartWindow.Open(controller)),
        };
        // Five buttons of 100 at a pitch of 104 run from 12 to 528. The first, Play, is the green
        // one.
        for (var i = 0; i < actions.Length; i++)
            EditorUi.Button(canvas, actions[i].Caption, actions[i].Caption, i == 0 ? "ui/button_green" : "ui/button_orange",
                12f + i * 104f, 74f, 100f, 40f, actions[i].Click);
    }

    static void open(EditorController controller, string page, Action run)
    {
        controller.Tabs.Show(page);
        // Tune passes null, so its button shows the page without starting a search.
        run?.Invoke();
    }

    static void Board(SceneObject canvas, EditorController controller, EditorPalette palette)
    {
        // 270 is the middle of the 540 wide layout: the board spans 72 to 468 and the backing
        // reaches 10 further on each side.
        var backing = EditorUi.Panel(canvas, "Board backing", 270f - BoardSpan / 2f - 10f, BoardTop - 10f, BoardSpan + 20f, BoardSpan + 20f);
        backing.Color = new Color(0.55f, 0.75f, 0.45f, 0.85f);
        var area = EditorUi.Picture(canvas, "Board", null, 270f - BoardSpan / 2f, BoardTop, BoardSpan, BoardSpan);
        // Fully transparent, yet still a raycast target, so the area can take the pointer without
        // hiding the backing.
        area.Color = new Color(0f, 0f, 0f, 0f);
        area.RaycastTarget = true;
        var view = area.SceneObject.AddComponent<EditorBoardView>();
        view.Editing = controller.Editing;
        view.Palette = palette;
        view.Span = BoardSpan;
        // The board redraws on a brush change as well as on a controller refresh, since choosing a
        // brush does not change the draft.
        palette.BrushChanged += view.Refresh;
        controller.OnRefresh(view.Refresh);
        controller.ShowProblemsOf("Raw", EditorUi.Problem(canvas, "Board", 24f, BoardTop + BoardSpan - 24f, 492f, 24f));
    }

    static EditorTabs Tabs(SceneObject canvas, EditorController controller)
    {
        EditorUi.Panel(canvas, "Pages", 4f, 676f, 532f, 280f);
        var tabs = canvas.AddComponent<EditorTabs>();
        var width = PageWidth / Pages.Length;
        // Keys must cover each name in Pages, or the lookup below throws. The field names act as
        // prefixes in EditorTabs.ShowPageOf, where the first matching page wins.
        var builders = new Dictionary<string, (Action<SceneObject, EditorController> Build, string[] Fields)>
        {
            ["Level"] = (EditorLevelPage.Build, ["Name", "Width", "Height", "TurnsLimit", "Reward", "AttemptsToFail", "EasierVersion", "UnlockReplaceable"]),
            ["Goals"] = (EditorGoalsPage.Build, ["Goals"]),
            ["Palette"] = (EditorWeightsPage.Build, ["LevelElements"]),
            ["Deliver"] = (EditorDeliveriesPage.Build, ["PlannedDeliveries"]),
            ["Check"] = (EditorCheckPage.Build, []),
            ["Test"] = (EditorTestPage.Build, []),
            ["Tune"] = (EditorTunePage.Build, []),
        };
        for (var i = 0; i < Pages.Length; i++)
        {
            // Declared inside the loop so that each tab's click handler keeps its own name.
            var name = Pages[i];
            var tab = EditorUi.Button(canvas, name + " tab", name, "ui/button_orange", PageLeft + i * width + 1f, 682f, width - 2f, 32f, () => tabs.Show(name), 16f);
            var page = Ui.Stretched(canvas, name + " page");
            builders[name].Build(page, controller);
            tabs.Add(name, page, tab.GetComponent<Image>(), builders[name].Fields);
        }
        // Has to follow the loop: it searches the added pages and falls back to the first, and
        // until then each page is inactive.
        tabs.ShowKept();
        return tabs;
    }
}
