/*
 * Opens a map area through the controller, taps its figures and follows the lines in the dialogue
 * view until it closes. Every area is tried with the map free, and the first one also with a level
 * in play, when a tap must change nothing.
 */
using Engine;

/// <summary>The figures on each map area: at least two, each telling its own lines when tapped while the map is free.</summary>
public sealed class MapTalkerTests : IDisposable
{
    readonly ShellWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string> Areas => new(MapScenes.Areas.Select(a => a.Name));

    void open(MapArea area)
    {
        // The scene has to be registered before the controller can load it by name. Three levels
        // are enough, as only the figures matter here.
        SceneManager.Register(area.Name, _ => MapSceneBuilder.Build(area, SceneWorld.Levels(3)));
        world.Controller.LoadScene(area.Name);
        world.StepUntil(() => world.Controller.CurrentScene == area.Name && !world.Curtain.IsCovering, 8f);
        world.Step();
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void EveryAreaHasFiguresThatTellTheirLines(string name)
    {
        open(MapScenes.Areas.Single(a => a.Name == name));
        var figures = Component.FindObjectsOfType<ShowDialogButton>();
        Assert.True(figures.Count >= 2, $"{name} has {figures.Count} figures");

        foreach (var figure in figures)
        {
            Assert.NotEmpty(figure.Dialogs);
            figure.OnPointerClick(null);
            world.Step(2);
            var told = new List<string>();
            // The loop is bounded by the figure's own line count. Too few lines make the list
            // below differ, and too many leave the dialogue open, which the last assertion
            // catches.
            for (var i = 0; i < figure.Dialogs.Length && world.Controller.DialogView.SceneObject.ActiveSelf; i++)
            {
                told.Add(world.Controller.DialogView.DataContext.Message);
                // Next is guarded for half a second after the last continue, so 0.6 s pass before
                // it is called.
                world.StepSeconds(0.6f);
                world.Controller.Next();
                world.Step(2);
            }
            Assert.Equal(figure.Dialogs.Select(l => l.Text), told);
            Assert.Equal((false, true), (world.Controller.DialogView.SceneObject.ActiveSelf, world.Controller.IsMap));
        }
    }

    [Fact]
    public void AFigureTappedDuringALevelTellsNothing()
    {
        open(MapScenes.Areas[0]);
        world.Controller.LevelSelected(TestLevels.Winnable("map talk test"));
        world.Settle();

        // The handlers are called directly, so it is the figures' own reaction that is tested,
        // whatever covers them on screen.
        Component.FindObjectsOfType<ShowDialogButton>().ForEach(f => f.OnPointerClick(null));
        world.Step(2);

        Assert.Equal("level", world.Screen());
    }
}
