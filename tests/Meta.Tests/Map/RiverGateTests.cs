/*
 * Checks that the forest's signpost and the travel book obey the same gate level, and when the
 * book's button shows on the HUD. The constructor registers a forest with only a few levels, so
 * the gate cannot be taken from its last button. Tests store the wins, open the forest through the
 * controller, try a way to the river and then look at the current scene.
 */
using Engine;

/// <summary>The river opens once, for the forest's signpost and the travel book on the map's HUD alike.</summary>
public sealed class RiverGateTests : IDisposable
{
    readonly ShellWorld world = new();
    static readonly MapArea forest = MapScenes.Areas.Single(a => a.Name == "forest");

    /// <summary>The forest as far as its levels are written: its last button is not the gate.</summary>
    public RiverGateTests() =>
        SceneManager.Register(forest.Name, _ => MapSceneBuilder.Build(forest, SceneWorld.Levels(20).Skip(16).ToArray()));

    public void Dispose() => world.Dispose();

    GameController controller => world.Controller;

    /// <summary>Levels 01 to <paramref name="last"/> won, then into the forest.</summary>
    void openForestWon(int last)
    {
        // The wins are stored before the scene loads, so the signpost is built on the final state.
        // The last number is included: 32 stops just short of the gate and 33 wins it.
        for (var n = 1; n <= last; n++) world.State.SetLevelCompleted(MapArea.LevelName(n));
        open(forest.Name);
    }

    void open(string scene)
    {
        controller.LoadScene(scene);
        world.StepUntil(() => controller.CurrentScene == scene && !world.Curtain.IsCovering, 8f);
        world.Step();
    }

    [Fact]
    public void TheForestSignpostAndTheBookWaitForTheSameLevel()
    {
        // The literal ties the gate to the 32 and 33 in the rows below; if the gate moves, this
        // line fails and those rows must move too.
        Assert.Equal("level 33", MapScenes.GateTo("river"));
        open(forest.Name);
        var signpost = Component.FindObjectsOfType<LoadSceneButton>().Single(b => b.SceneName == "river");

        Assert.Equal(MapScenes.GateTo("river"), signpost.LevelToUnlock);
        Assert.Equal(MapScenes.GateTo("river"), controller.BookButton.GetComponent<OpenBook>().Book.RiverLevel);
    }

    [Theory]
    [InlineData(32, false)]
    [InlineData(33, true)]
    public void TheSignpostLeadsToTheRiverOnlyAfterTheGate(int won, bool opens)
    {
        openForestWon(won);
        var signpost = Component.FindObjectsOfType<LoadSceneButton>().Single(b => b.SceneName == "river");

        signpost.OnPointerClick(null);
        // A fixed wait serves both rows: long enough for the river to open, and for a closed
        // signpost to prove that no load starts.
        world.StepSeconds(4f);

        Assert.Equal(opens ? "river" : forest.Name, controller.CurrentScene);
    }

    [Theory]
    [InlineData(32, false)]
    [InlineData(33, true)]
    public void TheBookOnTheMapOpensTheRiverOnlyAfterTheGateAndClosesOnTheWay(int won, bool opens)
    {
        openForestWon(won);
        var book = controller.BookButton.GetComponent<OpenBook>();

        book.OnPointerClick(null);
        var view = book.Book;
        // The book itself opens in both rows and counts as one overlay; only its river button
        // depends on the gate.
        Assert.Equal((true, 1, opens), (view.SceneObject.ActiveSelf, controller.OverlayCount, view.RiverButton.Interactable));
        Assert.Equal(view.forestPos, view.playersHead.AnchoredPosition);
        // Called directly, past the button, so with 32 wins the method itself has to refuse.
        view.GoToRiver();
        world.StepSeconds(4f);

        Assert.Equal(opens ? "river" : forest.Name, controller.CurrentScene);
        // A journey closes the book on its own, while a refused one leaves it open and it is
        // hidden here. Either way no overlay may remain counted.
        if (!opens) view.Hide();
        Assert.Equal((false, 0), (view.SceneObject.ActiveSelf, controller.OverlayCount));
    }

    [Theory]
    [InlineData(GameController.TutorialScene, false)]
    [InlineData("forest", true)]
    [InlineData(GameController.HomeScene, false)]
    public void TheBookButtonShowsOnTheMapAreasAfterTheFirst(string scene, bool shown)
    {
        // Only the home row loads this scene; for the other two the registration goes unused.
        SceneManager.Register(GameController.HomeScene, _ => HomeSceneBuilder.Build());
        open(scene);

        Assert.Equal(shown, controller.BookButton.ActiveSelf);
    }

    [Fact]
    public void TheBookButtonHidesWhileADialogueIsShown()
    {
        open(forest.Name);

        // The dialogue has a single line, so one Next ends it and brings the button back.
        controller.LoadDialogue([TestLevels.Line("a line")]);
        world.Step(2);
        Assert.False(controller.BookButton.ActiveSelf);
        controller.Next();
        world.Step(2);

        Assert.True(controller.BookButton.ActiveSelf);
    }
}
