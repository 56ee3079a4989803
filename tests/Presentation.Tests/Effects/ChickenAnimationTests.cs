using Model;

namespace Presentation.Tests.Effects;

public sealed class ChickenAnimationTests : IDisposable
{
    const float Frame = EffectsRig.Frame;
    readonly EffectsRig rig = new();

    public void Dispose() => rig.Dispose();

    // Rotations are counter-clockwise: the 90° turn about the axis into the screen is -90 here.
    [Theory]
    [InlineData(0, -3, 0f)]
    [InlineData(2, 0, -90f)]
    public void The_chicken_turns_to_face_its_target_flies_there_and_removes_it_under_feathers(int dx, int dy, float rotation)
    {
        var point = new GridPoint(2, 4);
        var target = new GridPoint(2 + dx, 4 + dy);
        var chicken = EffectsRig.Piece(2, 4, "chicken");
        var prey = EffectsRig.Piece(target.x, target.y);
        var preyWatch = new PieceWatch(prey);
        var chickenWatch = new PieceWatch(chicken);
        var preyRemoved = 0;
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new ChickenElement(), point, target, point)));
        rig.Send(new ElementDeletedMessage(prey, target, () => preyRemoved++));
        rig.Send(new ElementDeletedMessage(chicken, point, () => { }));

        rig.StepUntilIdle();

        Assert.Equal(rotation, chicken.Rotation, 3);
        Assert.Equal((target.x, target.y), ((int)chicken.X, (int)chicken.Y));
        var landed = chickenWatch.FirstTime(s => s.Effect == "feather").Value;
        Assert.InRange(landed - start, 0.9f * EffectsRig.TakeOffLength + MathF.Sqrt(dx * dx + dy * dy), 0.9f * EffectsRig.TakeOffLength + MathF.Sqrt(dx * dx + dy * dy) + 6 * Frame);
        Assert.Equal(landed, preyWatch.Started("ElementDeletion").Value, 3);
        Assert.Equal(1, preyRemoved);
        Assert.InRange(chickenWatch.Vanished.Value - landed, EffectsRig.DeletionLength - 1e-3f, EffectsRig.DeletionLength + Frame + 1e-3f);
    }

    [Fact]
    public void A_chicken_whose_target_holds_no_piece_flies_there_and_vanishes_removing_nothing_else()
    {
        var point = new GridPoint(1, 1);
        var target = new GridPoint(1, 4);
        var chicken = EffectsRig.Piece(1, 1, "chicken");
        var removed = 0;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new ChickenElement(), point, target, point)));
        rig.Send(new ElementDeletedMessage(chicken, point, () => removed++));

        Assert.Single(rig.Controller.EffectsQueue);
        rig.StepUntilIdle();

        Assert.Equal((1f, 4f, false, true), (chicken.X, chicken.Y, chicken.Visibility, chicken.Deleted));
        Assert.Equal(1, removed);
    }

    [Fact]
    public void A_double_chicken_sends_three_chickens_at_once_and_its_batch_ends_only_when_the_farthest_has_landed()
    {
        var point = new GridPoint(0, 0);
        GridPoint[] targets = [new(0, 2), new(3, 0), new(0, 4)];
        rig.Chicken.DoubleChickenSound = rig.Sound();
        var removedAt = new List<(float time, bool live)>();
        var neighbour = EffectsRig.Piece(1, 0);
        var neighbourWatch = new PieceWatch(neighbour);
        var start = rig.NextFrame;
        rig.Send(new CombinationActivatedMessage(EffectsRig.Combo(new DoubleChicken(), point, [.. targets, new(1, 0), point])));
        foreach (var t in targets)
            rig.Send(new ElementDeletedMessage(EffectsRig.Piece(t.x, t.y), t, () => removedAt.Add((rig.Now, rig.Controller.IsEffectsLive))));
        rig.Send(new ElementDeletedMessage(neighbour, new GridPoint(1, 0), () => { }));
        rig.Send(new ElementDeletedMessage(EffectsRig.Piece(0, 0, "chicken"), point, () => { }));

        Assert.Equal(4, rig.Controller.EffectsQueue.Count);
        rig.Steps(2);
        Assert.True(rig.Chicken.DoubleChickenSound.IsPlaying);
        rig.StepUntilIdle(400);

        Assert.Equal(3, removedAt.Count);
        Assert.All(removedAt, r => Assert.True(r.live));
        var turnAndLanding = 0.9f * EffectsRig.TakeOffLength + EffectsRig.DeletionLength;
        Assert.Equal([2f, 3f, 4f], removedAt.Select(r => MathF.Round(r.time - start - turnAndLanding)));
        Assert.InRange(rig.Now - removedAt.Max(r => r.time), Frame - 1e-3f, 2 * Frame + 1e-3f);
        Assert.InRange(neighbourWatch.Vanished.Value - start, 0f, 0.3f + 3 * Frame);
    }
}
