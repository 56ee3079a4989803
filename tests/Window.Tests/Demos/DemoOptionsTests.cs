/*
 * Checks that CommandLine.Parse puts the demo switches into SwapDemo and ComboDemo, and refuses a
 * combo name it does not know with a message that helps the user choose.
 */
using App;

namespace Window.Tests;

public class DemoOptionsTests
{
    [Theory]
    [InlineData("--swap-demo", true, null)]
    [InlineData("--combo-demo DiscoBomb", false, "DiscoBomb")]
    [InlineData("--combo-demo Bomb", false, "Bomb")]
    [InlineData("--combo-demo DoubleChicken --screenshot a.png", false, "DoubleChicken")]
    public void Demo_options_are_read_into_the_settings(string line, bool swap, string combo)
    {
        // Splitting at each space stands in for the shell, so no value in a case may itself
        // contain a space.
        var options = CommandLine.Parse(line.Split(' '));

        Assert.Equal((swap, combo), (options.SwapDemo, options.ComboDemo));
    }

    [Theory]
    [InlineData("TripleRocket")]
    [InlineData("doublerocket")]
    public void An_unknown_combo_is_refused_with_the_names_to_choose_from(string name)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--combo-demo", name]));

        Assert.Contains("--combo-demo", error.Message);
        Assert.All(DemoBoards.PowerNames, combo => Assert.Contains(combo, error.Message));
    }
}
