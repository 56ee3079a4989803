using Engine;
using Model;

namespace Window.Tests;

[Collection(LogSensitive.Name)]
public class DemoBoardsTests
{
    public static TheoryData<string> Demos()
    {
        var names = new TheoryData<string> { "swap", "win", "fail" };
        foreach (var name in DemoBoards.PowerNames) names.Add(name);
        return names;
    }

    /// <summary>A fixed board that already holds a match cannot be set up: it is logged as a failed generation and cascades before the drag.</summary>
    [Theory]
    [MemberData(nameof(Demos))]
    public void A_demo_board_sets_up_without_a_ready_match(string demo)
    {
        var script = demo switch
        {
            "swap" => DemoBoards.Swap(),
            "win" => DemoBoards.Win(),
            "fail" => DemoBoards.Fail(),
            _ => DemoBoards.Combo(demo),
        };
        var errors = new List<string>();

        using (Log.Capture((level, message) => { if (level == LogLevel.Error) errors.Add(message); }))
            new Level(script.Level, [], null, null, new RandomSource(1)).Init();

        Assert.Empty(errors);
    }
}
