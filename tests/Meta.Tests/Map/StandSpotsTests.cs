/*
 * Checks where the character waits beside each button and the line it walks between those places.
 * The buttons are spread over the map path, StandSpots.Offsets gives a shift for each, and button
 * plus shift is where the feet stand. WalkingLine then has to lead through those feet positions
 * without leaving the path's two ends. The geometry needs no scene or player state.
 */
using System.Numerics;

public sealed class StandSpotsTests
{
    /// <summary>
    /// One button is the smallest case; 16 and 17 are the shares of the two larger areas in
    /// MapAreaTests.
    /// </summary>
    public static TheoryData<int> AreaSizes => [1, 6, 16, 17];

    static Vector2[] buttons(int count) => MapPicture.Spread(MapPicture.Path(), count, 0.08f, 0.95f);

    [Theory]
    [MemberData(nameof(AreaSizes))]
    public void Waiting_character_leaves_every_token_and_number_readable(int count)
    {
        var spots = buttons(count);
        var offsets = StandSpots.Offsets(spots);
        for (var i = 0; i < count; i++)
        {
            var feet = spots[i] + offsets[i];
            // The figure is tested against every button, not only its own, because it may also
            // reach over a neighbour.
            foreach (var b in spots)
            {
                // Half sizes are passed for widths and boxes: the figure is 2.4 wide and 4.6 high
                // from the feet up, the token 3.2 square. The number's box, 2 by 1.2, is centred
                // 2.3 below the token.
                Assert.False(overlaps(feet, 1.2f, 4.6f, b, 1.6f, 1.6f), $"the character at level {i + 1} covers the token at {b}");
                Assert.False(overlaps(feet, 1.2f, 4.6f, b - new Vector2(0f, 2.3f), 1f, 0.6f), $"the character at level {i + 1} covers the number below {b}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(AreaSizes))]
    public void Walking_line_runs_through_every_spot_and_ends_where_the_path_does(int count)
    {
        var path = MapPicture.Path();
        var spots = buttons(count);
        var offsets = StandSpots.Offsets(spots);
        var line = StandSpots.WalkingLine(path, spots, offsets);

        for (var i = 0; i < count; i++)
            Assert.True(Vector2.Distance(PathLine.ClosestOnLine(line, spots[i] + offsets[i]), spots[i] + offsets[i]) < 0.01f, $"level {i + 1}'s spot is off the walking line");
        Assert.Equal(path[0], line[0]);
        Assert.Equal(path[^1], line[^1]);
        // Pairs each point with its successor, so a detour to a waiting place that skips ahead
        // shows up as a long step.
        Assert.All(line.Zip(line.Skip(1)), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1.5f, "the walking line jumps"));
    }

    /// <summary>A figure standing on <paramref name="feet"/> against a box around <paramref name="centre"/>; y up.</summary>
    static bool overlaps(Vector2 feet, float halfWidth, float height, Vector2 centre, float halfX, float halfY) =>
        feet.X - halfWidth < centre.X + halfX && centre.X - halfX < feet.X + halfWidth &&
        feet.Y < centre.Y + halfY && centre.Y - halfY < feet.Y + height;
}
