using System.Numerics;
using Engine;
using Model;

namespace Presentation.Tests.Support;

/// <summary>The authored level screen, board and effect rig around a fixed level, as the level scene lays them out.</summary>
public abstract class LevelScreenTest : EngineTest
{
    protected LevelScreenTest()
    {
        new SceneObject("Camera").AddComponent<Camera>().OrthographicSize = 9.6f;
        LevelLayout layout = null;
        SceneObject.Instantiate(new Template("Level", world => layout = LevelLayout.Build(world)));
        Effects = layout.Effects;
        View = layout.View;
        Game = new Game(TestLevels.Offers);
    }

    protected EffectsQueueController Effects { get; }
    protected LevelView View { get; }
    protected Game Game { get; }
    protected LevelViewModel ViewModel { get; private set; }
    protected Level Level { get; private set; }

    protected BusJournal Journal { get; } = new();

    protected BoardPointer Pointer => new(Runtime, View.FieldView);

    /// <summary>Moves and activations the board passed to the level (each ends with one turn count announcement).</summary>
    protected int Attempts => Journal.Entries.Count(e => e == "TurnsLeft");

    protected void Show(LevelParameters definition, NoTurnsOffer[] offers = null)
    {
        Level = TestLevels.Start(definition, offers);
        ViewModel = new LevelViewModel(Level, TestLevels.Config(), Game);
        View.SetDataContext(ViewModel);
        Journal.Watch(ViewModel);
        Steps(2);
    }

    /// <summary>Shows the level and starts it from the intro without boosters.</summary>
    protected void Play(LevelParameters definition)
    {
        Show(definition);
        View.Play();
        Steps(2);
    }

    /// <summary>Steps while the board's effects are live, checking <paramref name="during"/> each frame; returns the frames it took.</summary>
    protected int StepWhileEffectsLive(Action during) => StepWhile(() => Effects.IsEffectsLive, during);

    /// <summary>Steps while anything animates, goal icons in flight included; returns the frames it took.</summary>
    protected int StepWhileAnimating(Action during) => StepWhile(() => Effects.IsAnimating, during);

    int StepWhile(Func<bool> live, Action during)
    {
        var frames = 0;
        while (live() && frames < 600)
        {
            during();
            Steps(1);
            frames++;
        }
        return frames;
    }
}
