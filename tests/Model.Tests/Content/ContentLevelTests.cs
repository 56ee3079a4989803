/*
 * Runs the real level files through the model: one test loads and initialises each definition, the
 * other replays scripted opening moves. ContentLevels supplies the library, while FakeProgress and
 * seeded random sources make runs repeatable. The class joins the LogSensitive collection because
 * the first test asserts that a shared log receives no errors.
 */
using Engine;

namespace Model.Tests;

[Collection(LogSensitive.Name)]
public class ContentLevelTests
{
    [Fact]
    public void Every_level_file_loads_and_sets_up_without_a_generation_failure()
    {
        var library = ContentLevels.Library();
        Assert.Empty(library.Refusals);
        foreach (var name in Enumerable.Range(1, 12).Select(i => $"level {i:00}")) Assert.NotNull(library.Get(name));
        Assert.Contains(library.Levels, l => l.EasierVersion != null && l.AttemptsToFail > 0);
        var errors = new List<string>();
        // The capture only collects messages, so an error logged by one level does not hide those
        // of later ones; the list is checked after the capture ends.
        using (Log.Capture((level, message) => { if (level == LogLevel.Error) errors.Add(message); }))
        {
            foreach (var definition in library.Levels)
                new Level(definition, [], new FakeProgress(), null, new RandomSource(1)).Init();
        }
        Assert.Empty(errors);
    }

    // The scripted first moves of the tutorial levels, as (first point, second point); a second point off the board is a tap.
    public static TheoryData<string, int[], Type[]> TutorialMoves => new()
    {
        { "level 01", [1, 1, 2, 1], [null] },
        { "level 02", [7, 2, 8, 2, 7, 4, 8, 4, 2, 5, 2, 6, 2, 6, 0, -1], [typeof(RocketElement), null, typeof(RocketElement), null] },
        { "level 03", [8, 1, 8, 2, 7, 4, 8, 4, 1, 3, 2, 3, 2, 3, 0, -1], [typeof(BombElement), null, typeof(BombElement), null] },
        { "level 04", [7, 0, 8, 0, 6, 1, 7, 1, 3, 4, 3, 5, 3, 6, 0, -1], [typeof(ChickenElement), null, typeof(ChickenElement), null] },
        { "level 05", [0, 2, 1, 2, 0, 4, 1, 4], [typeof(DiscoElement), null] },
    };

    /// <summary>Each locked move is accepted and leaves the power piece the next hint points at.</summary>
    [Theory]
    [MemberData(nameof(TutorialMoves))]
    public void Tutorial_moves_of_the_first_levels_do_what_their_hints_say(string name, int[] points, Type[] madePieces)
    {
        // Several seeds are tried, since a scripted move must work whatever the random cells hold.
        for (var seed = 1; seed <= 5; seed++)
        {
            var level = new Level(ContentLevels.Library().Get(name), [], new FakeProgress(), null, new RandomSource(seed));
            level.Init();
            for (var step = 0; step < madePieces.Length; step++)
            {
                // Each step takes four numbers: in level 02, step 0 reads (7, 2) and (8, 2), and
                // step 1 starts at index 4 with (7, 4).
                var first = new GridPoint(points[4 * step], points[4 * step + 1]);
                var second = new GridPoint(points[4 * step + 2], points[4 * step + 3]);
                level.SpecialMove1(first);
                level.SpecialMove2(second);
                // The swap starts from the second point towards the first: (1, 1) and (2, 1) give
                // TryMove((2, 1), (-1, 0)).
                var accepted = level.Field.IsInFieldBounds(second) ? level.TryMove(second, first - second) : level.TryActivate(first);
                Assert.True(accepted, $"{name} step {step + 1} (seed {seed})");
                if (madePieces[step] == null) continue;
                // The next step's points are read here, so the last entry of madePieces must be
                // null or the index runs past the array.
                var next = new GridPoint(points[4 * step + 4], points[4 * step + 5]);
                var nextSecond = new GridPoint(points[4 * step + 6], points[4 * step + 7]);
                var holder = level.Field.Elements[next]?.GetType() == madePieces[step] ? next : nextSecond;
                // nextSecond may be (0, -1), the mark of a tap, so bounds are checked before the
                // lookup.
                Assert.True(level.Field.IsInFieldBounds(holder) && level.Field.Elements[holder]?.GetType() == madePieces[step],
                    $"{name} step {step + 1} (seed {seed}) leaves no {madePieces[step].Name} at {next} or {nextSecond}");
            }
        }
    }
}
