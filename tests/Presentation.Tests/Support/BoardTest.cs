using System.Numerics;
using Engine;
using Model;

namespace Presentation.Tests.Support;

/// <summary>A camera and the authored board showing <see cref="TestLevels.Meadow"/>, with a journal of the bus.</summary>
public abstract class BoardTest : EngineTest
{
    protected BoardTest()
    {
        Journal = new BusJournal();
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = 9.6f;
        Field = BoardBuilder.Create(new SceneObject("Level"), PieceClips.All());
        Level = TestLevels.Start(TestLevels.Definition(TestLevels.Meadow));
        ViewModel = new LevelViewModel(Level, TestLevels.Config(), new Game(TestLevels.Offers));
        BoardBuilder.Fit(Field, ViewModel.Width, ViewModel.Height, Vector2.Zero, 9.9f);
        Field.SetDataContext(ViewModel);
        Journal.Watch(ViewModel);
        Steps(1);
        Journal.Entries.Clear();
    }

    protected BusJournal Journal { get; }
    protected Camera Camera { get; }
    protected FieldView Field { get; }
    protected Level Level { get; }
    protected LevelViewModel ViewModel { get; }

    /// <summary>Moves and activations the board passed to the level, accepted or not (each ends with one turn count announcement).</summary>
    protected int Attempts => Journal.Entries.Count(e => e == "TurnsLeft");

    protected BoardPointer Pointer => new(Runtime, Field);

    protected Vector2 ScreenOf(float x, float y) => Pointer.ScreenOf(x, y);

    protected ElementView PieceAt(int x, int y) =>
        Field.Elements.Values.Single(v => (int)v.DataContext.X == x && (int)v.DataContext.Y == y);

    protected void Press(Vector2 at) => Pointer.Press(at);

    protected void Release(Vector2 at) => Pointer.Release(at);

    protected void Tap(Vector2 at) => Pointer.Tap(at);

    protected void Drag(int x, int y, Vector2 by) => Pointer.Drag(x, y, by);
}
