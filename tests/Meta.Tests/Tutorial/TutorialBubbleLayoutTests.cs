/*
 * Measures where hint bubbles land on screen for the level definitions in LevelLibrary. Hints
 * pairs each level with a hint, and the theory loads that level into the view inherited from
 * TutorialSceneTest. It then switches the hint on directly, without playing the script up to it,
 * and compares screen rectangles. boardRect gives the board's edges in the same coordinates, where
 * y grows downwards.
 */
using Engine;
using Model;

/// <summary>On the tutorial levels themselves, every board hint's bubble stays off the board, so it covers no row the step needs.</summary>
public sealed class TutorialBubbleLayoutTests : TutorialSceneTest
{
    /// <summary>
    /// nameof makes a renamed hint break the build, while the level name is a plain string that
    /// LevelLibrary must know.
    /// </summary>
    public static TheoryData<string, string> Hints() => new()
    {
        { "level 01", nameof(TutorialController.Tutorial1Move) },
        { "level 01", nameof(TutorialController.Tutorial1_1Goal) },
        { "level 02", nameof(TutorialController.Tutorial2MatchGnome) },
        { "level 02", nameof(TutorialController.Tutorial2_1Activate) },
        { "level 02", nameof(TutorialController.Tutorial2_2MatchGnomeAgain) },
        { "level 02", nameof(TutorialController.Tutorial2_3DoubleTap) },
        { "level 03", nameof(TutorialController.Tutorial3) },
        { "level 03", nameof(TutorialController.Tutorial3_1) },
        { "level 03", nameof(TutorialController.Tutorial3_2) },
        { "level 03", nameof(TutorialController.Tutorial3_3) },
        { "level 04", nameof(TutorialController.Tutorial4) },
        { "level 04", nameof(TutorialController.Tutorial4_1) },
        { "level 04", nameof(TutorialController.Tutorial4_2) },
        { "level 04", nameof(TutorialController.Tutorial4_3) },
        { "level 05", nameof(TutorialController.Tutorial5_1) },
        { "level 05", nameof(TutorialController.Tutorial5_2) },
        { "level 13", nameof(TutorialController.Tutorial13) },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void TheBubbleStaysBetweenTheTopPanelAndTheBoardOrTheBoardAndTheBottomButtons(string levelName, string hintName)
    {
        var definition = LevelLibrary.Load().Get(levelName);
        var level = new Level(definition, [], world.State, null, RandomSource.Shared);
        level.Init();
        BoardBuilder.Fit(view.FieldView, level.Field.Width, level.Field.Height, LevelLayout.BoardCentre, LevelLayout.BoardSpan);
        view.SetDataContext(new LevelViewModel(level, GameSession.ElementsConfig(), new Game([])));
        world.Step(2);
        view.Play();
        world.StepSeconds(1f);
        var hint = hintNamed(hintName);
        hint.SetActive(true);
        world.Step(2);

        var board = boardRect(level);
        var panel = view.GoalHolder.Parent.GetComponent<RectTransform>().GetScreenRect();
        var bar = view.BoosterHolder.GetComponent<RectTransform>().GetScreenRect();
        // Only direct children with these two names are measured; a hint that has two of them also
        // goes through the overlap check at the end.
        var bubbles = hint.Children.Where(c => c.Name is "Bubble" or "Note").Select(c => c.GetComponent<RectTransform>().GetScreenRect()).ToList();

        Assert.All(bubbles, bubble =>
        {
            // A bubble ending above the board must start below the top panel; any other must lie
            // between the board and the booster bar. The panel and bar allow one pixel of slack,
            // the board none. With the panel ending at 163 and the board at 300..700, a bubble at
            // 180..284 passes, while 250..354 fails both ways.
            var clear = bubble.Bottom <= board.Top ? bubble.Top >= panel.Bottom - 1f : bubble.Top >= board.Bottom && bubble.Bottom <= bar.Top + 1f;
            Assert.True(clear, $"{levelName} {hintName}: bubble {bubble.Top:0}..{bubble.Bottom:0}, top panel ends {panel.Bottom:0}, board {board.Top:0}..{board.Bottom:0}, bottom bar starts {bar.Top:0}");
        });
        // Two ranges overlap when each starts before the other ends, so bubbles that just touch,
        // such as 200..300 and 300..400, pass.
        if (bubbles.Count == 2) Assert.False(bubbles[0].Top < bubbles[1].Bottom && bubbles[1].Top < bubbles[0].Bottom, "the two bubbles overlap");
    }

    [Fact]
    public void LevelFoursFirstHintExplainsTheGrass()
    {
        var note = tutorial.Tutorial4.Find("Note/Text").GetComponent<TextLabel>();

        Assert.Contains("grass", note.Text);
    }

    (float Top, float Bottom) boardRect(Level level)
    {
        // Row centres lie on whole numbers, so the outer edges are half a row beyond them: -0.5
        // and 8.5 for nine rows. The point goes from board to world to screen, and only its Y is
        // kept, so column 0 serves for any width.
        float rowEdge(float row) => Camera.MainOrDefault.WorldToScreenPoint(System.Numerics.Vector2.Transform(view.FieldView.GetPosition(0f, row), view.FieldView.SceneObject.LocalToWorld)).Y;
        return (rowEdge(-0.5f), rowEdge(level.Field.Height - 0.5f));
    }
}
