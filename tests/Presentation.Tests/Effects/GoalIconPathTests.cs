/*
 * Steps an icon path frame by frame from its start to its goal and checks that it accelerates,
 * stops exactly on the goal and counts as arrived from the outset when both points coincide.
 */
using System.Numerics;

namespace Presentation.Tests.Effects;

public sealed class GoalIconPathTests
{
    [Fact]
    public void The_icon_speeds_up_towards_its_goal_and_lands_exactly_on_it_sooner_than_at_constant_speed()
    {
        var path = new GoalIconPath(new Vector2(0, 0), new Vector2(4, 0));
        var positions = new List<float> { 0 };
        var seconds = 0f;
        // The two-second cap makes a path that never arrives fail an assertion instead of hanging
        // the run.
        while (!path.Arrived && seconds < 2f)
        {
            path.Step(EffectsRig.Frame);
            seconds += EffectsRig.Frame;
            positions.Add(path.Position.X);
        }

        Assert.Equal(new Vector2(4, 0), path.Position);
        Assert.True(seconds < 1f, $"arrived after {seconds} s; a quarter second per unit would take 1 s");
        // The last step is dropped because landing on the goal can cut it short.
        var steps = positions.Zip(positions.Skip(1), (a, b) => b - a).SkipLast(1).ToList();
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second > pair.First));
    }

    [Fact]
    public void An_icon_already_on_its_goal_arrives_at_once()
    {
        Assert.True(new GoalIconPath(Vector2.One, Vector2.One).Arrived);
    }
}
