/*
 * Follows the icon that flies from a removed goal piece to its goal, using a full level layout
 * with a camera instead of the EffectsRig scene. The test measures start and goal, sends the
 * deletion, finds the new icon and records its distance to the goal frame by frame until the icon
 * is destroyed.
 */
using System.Numerics;
using Engine;
using Model;
using Presentation.Tests.Support;

namespace Presentation.Tests.Effects;

public sealed class GoalFlightTests
{
    [Fact]
    public void A_removed_goal_piece_launches_its_icon_from_the_piece_to_its_goal_where_the_icon_is_destroyed()
    {
        var runtime = new EngineRuntime();
        new SceneObject("Camera").AddComponent<Camera>().OrthographicSize = 9.6f;
        LevelLayout layout = null;
        // The template's callback runs during Instantiate and assigns layout, which is null until
        // then.
        SceneObject.Instantiate(new Template("Level", world => layout = LevelLayout.Build(world)));
        var level = new LevelViewModel(TestLevels.Start(TestLevels.Definition(TestLevels.Meadow)), TestLevels.Config(), new Game(TestLevels.Offers));
        layout.View.SetDataContext(level);
        // Let the side panels slide in, so the goal's entry stays where it is during the flight.
        for (var frame = 0; frame < 60; frame++) runtime.Step(EffectsRig.Frame);
        var acorn = level.Elements[0];
        var from = layout.Field.GetGlobalPosition(acorn);
        var goal = layout.View.GetGoalPos(0);

        new BusSender().Send(new ElementDeletedMessage(acorn, GridPoint.Zero, () => level.Elements.Remove(acorn), 0));
        runtime.Step(EffectsRig.Frame);
        runtime.Step(EffectsRig.Frame);
        var icon = Icons().Single();
        Assert.Same(acorn.Sprite, icon.GetComponent<Image>().Sprite);
        var rect = icon.GetComponent<RectTransform>();
        Assert.True(Vector2.Distance(from, rect.WorldPosition) < 0.5f, "starts over the piece");
        // Added to the icon so that its last position can still be read once the icon is
        // destroyed.
        var landing = icon.AddComponent<LastPosition>();

        var distances = new List<float>();
        for (var frame = 0; frame < 90 && !icon.IsDestroyed; frame++)
        {
            runtime.Step(EffectsRig.Frame);
            distances.Add(Vector2.Distance(goal, rect.WorldPosition));
        }

        Assert.True(icon.IsDestroyed, "the icon is gone once it has arrived");
        Assert.True(Vector2.Distance(goal, landing.Position) < 0.05f, $"ends on the goal, not at {landing.Position}");
        // The last sample was taken after the icon's final frame and is left out. Of three
        // distances in a row the second drop must exceed the first: 5.0, 4.9, 4.7 passes with 0.1
        // and 0.2.
        var flight = distances.SkipLast(1).ToList();
        Assert.All(flight.Zip(flight.Skip(1), flight.Skip(2)), d => Assert.True(d.First - d.Second < d.Second - d.Third, "speeds up"));
        Assert.Empty(Icons());

        // The query is lazy and searches the scene again on each call, so the last check sees the
        // state after the flight.
        IEnumerable<SceneObject> Icons() =>
            layout.View.SceneObject.SelfAndDescendants().Where(o => o.Name == "GoalIcon" && !o.IsDestroyed);
    }

    /// <summary>Where the icon was at the end of its last frame.</summary>
    sealed class LastPosition : Component
    {
        RectTransform rect;

        public Vector2 Position { get; private set; }

        public override void Awake() => rect = GetComponent<RectTransform>();

        /// <summary>
        /// LateUpdate comes after the frame's updates, so it sees the position the icon has moved
        /// to in that frame.
        /// </summary>
        public override void LateUpdate() => Position = rect.WorldPosition;
    }
}
