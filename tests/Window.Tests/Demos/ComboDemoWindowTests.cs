using Xunit.Abstractions;

namespace Window.Tests;

public class ComboDemoWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Game time after the drag at which each combo is in full flight on the demo board (at the demo's frame
    /// rate): rockets with their trails, the bombs' pull, chickens in the air, the disco's rays turning pieces.
    /// </summary>
    static readonly Dictionary<string, float> MidFlight = new()
    {
        ["DoubleRocket"] = 2.5f,
        ["RocketBomb"] = 2.6f,
        ["DoubleBomb"] = 1.6f,
        ["DoubleDisco"] = 1.6f,
        ["DoubleChicken"] = 2.2f,
        ["ChickenRocket"] = 2.3f,
        ["ChickenBomb"] = 2.3f,
        ["DiscoRocket"] = 3.6f,
        ["DiscoBomb"] = 3.6f,
        ["DiscoChicken"] = 3.6f,
    };

    /// <summary>A board still mostly full of pieces shows about 10 000 colours; an emptied one a few hundred.</summary>
    const int ManyColours = 4000;

    /// <summary>Share of the board away from the two swapped pieces that must differ from before the drag: about one cell.</summary>
    const float ChangedBeyondThePair = 0.02f;

    [Fact]
    public void Every_combo_of_the_demo_boards_has_a_mid_flight_moment() =>
        Assert.Equal(DemoBoards.ComboNames.Order(), MidFlight.Keys.Order());

    [WindowFact]
    public void Each_combo_is_caught_mid_flight_with_the_board_changed_beyond_the_swapped_pair()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "combo-shots");
        var shots = MidFlight.Select(combo => (
            Name: combo.Key,
            Before: DemoShot.At(Path.Combine(folder, "before", combo.Key + ".png"), DemoDirector.DragAt - 0.1f, "--combo-demo", combo.Key),
            During: DemoShot.At(Path.Combine(folder, combo.Key + ".png"), DemoDirector.DragAt + combo.Value, "--combo-demo", combo.Key))).ToList();

        DemoShot.TakeAll(shots.SelectMany(s => new[] { s.Before, s.During }));

        var faults = shots.SelectMany(s => Faults(s.Name, s.Before, s.During)).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    IEnumerable<string> Faults(string name, DemoShot before, DemoShot during)
    {
        foreach (var shot in new[] { before, during })
            if (!shot.Written) return [$"{shot}: exit {shot.Run.ExitCode}\n{shot.Run.Output}"];
        if (before.DragTime != null) return [$"{name}: the shot before the drag was taken after it"];
        if (!during.Run.Output.Contains("the drag was taken as a move")) return [$"{name}: the swap of the two power pieces was not taken\n{during.Run.Output}"];
        if (during.RestTime != null) return [$"{name}: the combo was over at {during.RestTime} s, before the shot at {during.After} s"];
        var board = BoardOnScreen.FromLog(during.Run.Output);
        var (first, mid) = (before.Image, during.Image);
        var pair = new[] { board.Cell(3, 3), board.Cell(4, 3) };
        var beyond = board.Whole.Pixels().Where(p => !pair.Any(c => c.Contains(p.X, p.Y))).ToList();
        var changed = beyond.Count(p => first.Pixel(p.X, p.Y) != mid.Pixel(p.X, p.Y)) / (float)beyond.Count;
        var colours = board.Whole.DistinctColours(mid);
        output.WriteLine($"{name}: {colours} colours on the board, {changed:P1} of it beyond the pair changed at {during.After} s");
        var faults = new List<string>();
        if (colours < ManyColours) faults.Add($"{name}: only {colours} colours on the board mid-flight: a blank or broken board");
        if (changed < ChangedBeyondThePair) faults.Add($"{name}: only {changed:P1} of the board beyond the pair changed at {during.After} s: the combo shows nothing yet");
        return faults;
    }
}
