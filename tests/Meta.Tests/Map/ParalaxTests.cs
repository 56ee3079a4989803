/*
 * Checks how the map picture fits the screen, follows a drag and stops at its edges. The tests
 * drive it through pointer input, as MapWorld.Drag presses, moves over several frames and
 * releases. Pointer distances are in screen units and map positions in world units, so
 * UnitsToScreen converts between them.
 */
using System.Numerics;
using Engine;

public sealed class ParalaxTests : IDisposable
{
    readonly MapWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ATallPictureFillsTheScreenWidthAndScrollsUpAndDown()
    {
        world.Open();
        var camera = Camera.MainOrDefault;
        var width = world.Map.dragZone.WorldSize.X * world.Map.SceneObject.LossyScale.X;

        Assert.Equal(camera.WorldWidth, width, 3);
        // Equal horizontal limits mean the map cannot slide sideways; the vertical ones leave it
        // room to scroll.
        Assert.Equal(world.Map.minPosition.X, world.Map.maxPosition.X, 3);
        Assert.True(world.Map.maxPosition.Y > world.Map.minPosition.Y);
    }

    [Theory]
    [InlineData(-150f)]
    [InlineData(150f)]
    public void DraggingMovesTheMapWithThePointerAndShiftsTheForeground(float drag)
    {
        // With three levels won the map opens around the fourth, away from its ends, which leaves
        // room to drag either way.
        world.Open(6, "level 01", "level 02", "level 03");
        var map = world.Map.SceneObject;
        var before = map.Position;
        var foreground = world.Map.layers[1];

        world.Drag(new Vector2(270f, 480f), new Vector2(270f, 480f + drag));

        // Screen y grows downwards and world y upwards, so a drag of +150 must lower the map by
        // 150 / UnitsToScreen.
        var moved = (before.Y - map.Position.Y) * Camera.MainOrDefault.UnitsToScreen;
        Assert.Equal(drag, moved, 1);
        Assert.Equal(before.X, map.Position.X, 3);
        Assert.Equal(Vector2.Zero, world.Map.layers[0].LocalPosition);
        // The ratio is 0 with the picture centred in the view and would be 1 with the picture's
        // top edge at the view's centre. The foreground shifts by that share of EffectStrength.
        var ratio = (Camera.MainOrDefault.Center - world.Map.dragZone.SceneObject.Position).Y / (world.Map.dragZone.WorldSize.Y * map.LossyScale.Y / 2f);
        Assert.Equal(world.Map.initialLayersPositions[1].Y + world.Map.EffectStrength * ratio, foreground.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheMapStopsAtItsEdges()
    {
        world.Open();
        // Dragging down 8400 screen units in all brings the picture's top edge to the top of the
        // view, where it must stay.
        for (var i = 0; i < 12; i++) world.Drag(new Vector2(270f, 200f), new Vector2(270f, 900f));

        var camera = Camera.MainOrDefault;
        var top = world.Map.dragZone.SceneObject.Position.Y + world.Map.dragZone.WorldSize.Y * world.Map.SceneObject.LossyScale.Y / 2f;
        Assert.Equal(camera.Center.Y + camera.WorldHeight / 2f, top, 3);
    }

    /// <summary>
    /// Each row sets just one obstacle, so the lock and the covering screen are each shown to be
    /// enough alone.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void NoDragWhileLockedOrWhileAScreenIsOverTheMap(bool locked, bool isMap)
    {
        world.Open(6, "level 01", "level 02", "level 03");
        if (locked) world.Map.Lock();
        world.Host.IsMap = isMap;
        var before = world.Map.SceneObject.Position;

        world.Drag(new Vector2(270f, 480f), new Vector2(270f, 700f));

        Assert.Equal(before, world.Map.SceneObject.Position);
    }
}
