/*
 * Checks the markers that a board view shows for emitter and acceptor cells. Both tests set up a
 * level definition, wrap the started level in a view model, bind it to the field and run one
 * engine step before looking under "Markers".
 */
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Board;

public class CellMarkersTests : EngineTest
{
    [Fact]
    public void EmittersAndAcceptorsAreMarkedWhereTheyStandAndHaveNoCellView()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var field = BoardBuilder.Create(new SceneObject("Level"), PieceClips.All());
        var definition = TestLevels.Definition(TestLevels.Meadow).WithCells("E...", "....", "....", "A..A");
        var level = new LevelViewModel(TestLevels.Start(definition), TestLevels.Config(), new Game(TestLevels.Offers));

        field.SetDataContext(level);
        Steps(1);

        var markers = field.SceneObject.Find("Markers").Children;
        // Names carry column then row, and the list is in order, so the sequence of creation is
        // tested too.
        Assert.Equal(["Emmiter 0,0", "Acceptor 0,3", "Acceptor 3,3"], markers.Select(m => m.Name));
        Assert.Equal(field.GetPosition(3, 3), markers[2].LocalPosition);
        // Three of the 16 cells are markers, which leaves 13 backgrounds.
        Assert.Equal(13, field.Backgrounds.Children.Count);
    }

    [Fact]
    public void MarkersTurnTheirArrowsAlongTheFlowOfTheirCell()
    {
        new SceneObject("Camera").AddComponent<Camera>();
        var field = BoardBuilder.Create(new SceneObject("Level"), PieceClips.All());
        var definition = TestLevels.Definition(TestLevels.Meadow).WithCells("E..A", "....", "....", "E..A");
        definition.RawFlowDirections = new GridPoint[16];
        // Indices are y * 4 + x, so 12 is (0, 3) and 15 is (3, 3).
        foreach (var (index, flow) in new[] { (0, new GridPoint(1, 0)), (3, new GridPoint(1, 0)), (12, new GridPoint(0, -1)), (15, new GridPoint(-1, 0)) })
            definition.RawFlowDirections[index] = flow;
        var level = new LevelViewModel(TestLevels.Start(definition), TestLevels.Config(), new Game(TestLevels.Offers));

        field.SetDataContext(level);
        Steps(1);

        var turns = field.SceneObject.Find("Markers").Children.ToDictionary(m => m.Name, m => m.LocalRotation);
        // The angles fit an arrow that points down when unturned: 90 turns it right, 180 up and
        // -90 left.
        Assert.Equal(new Dictionary<string, float> { ["Emmiter 0,0"] = 90, ["Emmiter 0,3"] = 180, ["Acceptor 3,0"] = 90, ["Acceptor 3,3"] = -90 }, turns);
    }
}
