/*
 * Runs the level editor as a user would: helpers find objects by name, press the pointer at their
 * centre or send keys, and step a frame so the scene reacts. Checks read labels, saved files and
 * the draft's written text, which serves as an exact fingerprint of the level being edited. The
 * session behind the scene is static, so the constructor begins a new one for each test, with a
 * temporary folder that Dispose deletes.
 */
using System.Numerics;
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Scenes;

/// <summary>The editor scene driven through the pointer and the keyboard, saving into a folder of the test's own.</summary>
public sealed class EditorSceneTests : EngineTest, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("meadow-editor-scene-").FullName;

    public EditorSceneTests()
    {
        GameScenes.Register();
        EditorScene.Register();
        EditorSession.UseScratchPlayer();
        EditorSession.Begin(null, folder);
        // The session must have begun before the scene loads, as the scene shows its draft.
        // Loading is asynchronous, hence the ten frames.
        SceneManager.LoadSceneAsync(EditorScene.Name);
        Steps(10);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    LevelEditing editing => EditorSession.Editing;
    /// <summary>
    /// Looked up at every use, because leaving for the level screen and returning replaces the
    /// scene's objects.
    /// </summary>
    EditorBoardView board => Component.FindObjectOfType<EditorBoardView>();

    /// <summary>
    /// Walks the path one name at a time, searching the whole subtree of the last match, so ("Goal
    /// 1", "Counted") finds the label in that goal's row only. Inactive objects are skipped, so a
    /// control on a closed tab isn't found and First throws.
    /// </summary>
    static SceneObject find(params string[] path)
    {
        IEnumerable<SceneObject> candidates = SceneManager.GetScene(EditorScene.Name).RootObjects;
        SceneObject found = null;
        foreach (var name in path)
        {
            found = candidates.SelectMany(descendants).First(o => o.Name == name && o.ActiveInHierarchy);
            candidates = [found];
        }
        return found;
    }

    static IEnumerable<SceneObject> descendants(SceneObject o) => new[] { o }.Concat(o.Children.SelectMany(descendants));

    static string text(params string[] path) => find(path).GetComponent<TextLabel>().Text;

    void click(params string[] path)
    {
        var at = find(path).GetComponent<RectTransform>().GetScreenRect().Center;
        Runtime.Input.PointerDown(at);
        Runtime.Input.PointerUp(at);
        Steps(1);
    }

    void drag(GridPoint from, GridPoint to, PointerButton button = PointerButton.Primary)
    {
        Runtime.Input.PointerDown(board.CentreOf(from), button);
        // One move per cell along the longer axis: (0, 0) to (8, 0) makes eight, so no cell is
        // jumped over. With equal ends the count is 0, the loop is skipped before it could divide
        // by zero, and the drag becomes a click on one cell.
        var steps = Math.Max(Math.Abs(to.x - from.x), Math.Abs(to.y - from.y));
        for (var i = 1; i <= steps; i++)
            Runtime.Input.PointerMove(Vector2.Lerp(board.CentreOf(from), board.CentreOf(to), i / (float)steps));
        Runtime.Input.PointerUp(board.CentreOf(to));
        Steps(1);
    }

    void press(Key key)
    {
        Runtime.Keys.Press(key, control: true);
        Steps(1);
    }

    string written => LevelFileWriter.Write(editing.Draft);

    [Fact]
    public void A_board_painted_and_given_goals_through_the_pointer_is_saved_loaded_back_and_played()
    {
        click("hole swatch");
        drag(new GridPoint(0, 0), new GridPoint(8, 0));
        click("grass swatch");
        drag(new GridPoint(0, 8), new GridPoint(2, 8));
        click("bomb swatch");
        drag(new GridPoint(4, 4), new GridPoint(4, 4));
        click("Goals tab");
        for (var i = 0; i < 5; i++) click("Goal 1", "Next stat");
        click("Add goal");
        click("Goal 2", "Target plus");
        click("Save");

        var path = Path.Combine(folder, "level 01.json");
        Assert.Equal("Saved level 01.json", text("Save message"));
        var level = LevelLibrary.FromTexts([(path, File.ReadAllText(path))]).Get("level 01");
        // Cells are stored row by row, nine to a row, so the first nine are the top row that was
        // painted.
        Assert.All(level.RawField.Take(9), c => Assert.Equal(CellType.None, c));
        // 72 = 8 × 9 is the start of the last row. The fourth value shows that the stroke ended at
        // column 2.
        Assert.Equal([FieldEffect.Grass, FieldEffect.Grass, FieldEffect.Grass, 0], level.RawFieldEffects.Skip(72).Take(4));
        Assert.Equal(LevelParametersElementType.Bomb, level.RawElements[4 * 9 + 4]);
        Assert.Equal([LevelStats.CellsCovered, LevelStats.BellsCollected], level.Goals.Select(g => g.Stat));
        Assert.Equal(21, level.Goals[1].Target);
        var played = HeadlessLevelTest.Run(level, 4, new RandomSource(3));
        // Four games were asked for, and each one must end as won or failed; how many are won is
        // left open.
        Assert.Equal(4, played.Won + played.Fails);
        // 81 cells, less the 9 holes and the 3 already under grass, make 69.
        Assert.Contains("counted from the board: 69", text("Goal 1", "Counted"));
    }

    [Fact]
    public void A_refused_level_is_not_written_and_its_page_names_the_field()
    {
        click("Goals tab");
        click("Goal 1", "Remove goal");
        // Moves away from the Goals tab first, so that finding it current afterwards proves the
        // refused save opened it.
        click("Level tab");
        click("Save");

        Assert.Empty(Directory.GetFiles(folder));
        Assert.Equal("Goals", Component.FindObjectOfType<EditorTabs>().Current);
        Assert.Equal("Goals: the level has no goal", text("Goals problem"));
        Assert.Contains("Goals: the level has no goal", text("Save message"));
    }

    [Fact]
    public void Saving_over_an_existing_file_asks_first()
    {
        click("Save");
        var path = Path.Combine(folder, "level 01.json");
        var first = File.ReadAllText(path);
        click("Level tab");
        click("Turns plus");
        click("Save");

        // The second click on Save has only asked: the file is unchanged until the third confirms.
        Assert.Equal(first, File.ReadAllText(path));
        Assert.Equal("Overwrite?", text("Save", "Caption"));
        click("Save");
        Assert.Equal(written, File.ReadAllText(path));
    }

    [Fact]
    public void Undo_and_redo_by_keys_and_buttons_restore_the_exact_earlier_definitions()
    {
        // Holds the text after each stage: start, stump stroke, level settings, leaf change,
        // secondary click. Opening a tab changes nothing in the level and so takes no undo step.
        var texts = new List<string> { written };
        click("stump swatch");
        drag(new GridPoint(1, 1), new GridPoint(1, 5));
        texts.Add(written);
        click("Level tab");
        click("Turns plus");
        click("Width minus");
        texts.Add(written);
        click("Palette tab");
        click("Leaf minus");
        texts.Add(written);
        drag(new GridPoint(1, 3), new GridPoint(1, 3), PointerButton.Secondary);
        texts.Add(written);

        // Runs back from the last stage but one. A stroke over five cells is undone by a single
        // key press, while the step to index 1 needs two clicks.
        for (var i = texts.Count - 2; i >= 0; i--)
        {
            if (i == 1) Assert.Equal(texts[i], Undone());
            else
            {
                press(Key.Z);
                Assert.Equal(texts[i], written);
            }
        }
        click("Redo");
        Assert.Equal(texts[1], written);
        // Two presses, for the turns and then the width.
        press(Key.Y);
        press(Key.Y);
        Assert.Equal(texts[2], written);
        press(Key.Y);
        Assert.Equal(texts[3], written);

        // The settings step was two changes: turns and width.
        string Undone()
        {
            click("Undo");
            click("Undo");
            return written;
        }
    }

    [Fact]
    public void Play_opens_the_real_level_screen_and_leaving_it_brings_the_editor_back_with_the_edit()
    {
        click("acorn swatch");
        drag(new GridPoint(0, 0), new GridPoint(0, 0));
        var before = written;
        click("Play");
        Steps(12);

        var view = Component.FindObjectOfType<LevelView>();
        Assert.Equal("level 01", view.DataContext.Name);
        Assert.True(view.IntroWindow.ActiveSelf);
        view.Exit();
        Steps(12);

        Assert.True(SceneManager.IsLoaded(EditorScene.Name));
        Assert.False(SceneManager.IsLoaded(LevelScene.Name));
        // The draft and its undo history live in the session, not in the scene, so both must
        // outlast the scene's unloading.
        Assert.Equal(before, written);
        Assert.True(editing.CanUndo);
    }

    [Fact]
    public void A_test_runs_in_the_background_while_frames_go_on_and_a_change_marks_its_result_stale()
    {
        click("Level tab");
        for (var i = 0; i < 10; i++) click("Turns minus");
        click("Test");
        var frames = 0;
        // The sleep leaves the background run time to work between frames. The cap ends the wait
        // after 3000 frames, so a run that never finishes fails the checks below and does not
        // hang.
        while (!EditorSession.Test.IsDone && frames < 3000)
        {
            Steps(1);
            frames++;
            Thread.Sleep(2);
        }
        Steps(1);

        // More than one frame must have passed, which shows that the click did not run the whole
        // test itself.
        Assert.True(frames > 1);
        Assert.StartsWith("Win rate ", text("Win rate"));
        Assert.StartsWith("Win stats:", text("Statistics"));
        Assert.NotEmpty(find("Histogram").Children);
        Assert.Equal("", text("Test stale"));
        click("Chart");
        var chart = find("Chart window", "Chart").GetComponent<PictureView>();
        Assert.Contains(chart.Picture, c => c.Kind == DrawKind.Line && c.LineWidth == 3);
        Assert.StartsWith("Recorded bot win rates in map order; level 01 marked at ", text("Chart title"));
        click("Close chart");
        Steps(1);

        click("hole swatch");
        // One painted cell is enough to make the result stale.
        drag(new GridPoint(8, 8), new GridPoint(8, 8));
        Assert.Equal("stale: the level changed since this test", text("Test stale"));
    }
}
