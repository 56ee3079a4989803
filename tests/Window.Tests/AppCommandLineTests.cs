/*
 * Checks how command-line options become GameOptions, which lines are refused, and how the
 * application itself reacts. The parsing tests cut a line with Split and hand it to
 * CommandLine.Parse, then read the options or catch a CommandLineException. The remaining tests
 * start the application through AppRun without a window and judge it by its exit code and output.
 */
using App;

namespace Window.Tests;

public class AppCommandLineTests
{
    /// <summary>
    /// Each row holds a line, a function that picks values out of the options, and the values
    /// expected. The casts matter: the tuples are compared as objects, and a tuple holding an int
    /// never equals one holding an int?. For --editor, null means that the option was not given, so
    /// the bare option must yield something other than null.
    /// </summary>
    public static TheoryData<string, Func<GameOptions, object>, object> ParsedValues => new()
    {
        { "--headless --frames 12", o => (o.Headless, o.Frames), (true, (int?)12) },
        { "--screenshot out/a.png --after 2.5", o => (o.ScreenshotPath, o.ScreenshotAfter), ("out/a.png", 2.5f) },
        { "--screenshot out/a.png --shots 8 --every 0.05", o => (o.ScreenshotCount, o.ScreenshotEvery), (8, 0.05f) },
        { "--seed -7 --lang ru", o => (o.Seed, o.Language), ((int?)-7, "ru") },
        { "--gallery", o => o.Gallery, true },
        { "--editor", o => o.Editor, "" },
        { "--editor mine --headless", o => (o.Editor, o.Headless), ("mine", true) },
        { "", o => o.Editor, null },
        { "--automation --fixed-step 0.05", o => (o.Automation, o.FixedStep), (true, (float?)0.05f) },
        { "", o => (o.Automation, o.FixedStep), (false, (float?)null) },
        { "", o => (o.Headless, o.Frames, o.ScreenshotPath, o.Seed, o.Language), (false, (int?)null, (string)null, (int?)null, (string)null) },
    };

    [Theory]
    [MemberData(nameof(ParsedValues))]
    public void Options_are_read_into_the_settings(string line, Func<GameOptions, object> read, object expected)
    {
        var options = CommandLine.Parse(Split(line));

        Assert.Equal(expected, read(options));
    }

    /// <summary>
    /// The second value is a piece of the message: for some rows just the option, for others the
    /// full range and the text that was typed. Besides bad values, the rows cover options that
    /// exclude or need one another, such as --automation with --headless, or --chart without
    /// --test-levels.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames ten", "--frames")]
    [InlineData("--after -1", "--after")]
    [InlineData("--after NaN", "--after")]
    [InlineData("--shots 0", "--shots")]
    [InlineData("--every -0.1", "--every")]
    [InlineData("--seed 1.5", "--seed")]
    [InlineData("--lang de", "--lang")]
    [InlineData("--fixed-step 0", "--fixed-step expects seconds above 0 and at most 1, got '0'")]
    [InlineData("--fixed-step 2", "--fixed-step expects seconds above 0 and at most 1, got '2'")]
    [InlineData("--automation --headless", "--automation drives the window")]
    [InlineData("--headless --screenshot a.png", "--screenshot")]
    [InlineData("--screenshot shot.jpg", "--screenshot")]
    [InlineData("--chart balance.png", "--chart belongs to --test-levels")]
    [InlineData("--test-levels all --chart balance.svg", "--chart writes a PNG")]
    [InlineData("--runs 2147483647", "--runs expects a whole number from 1 to 1000000, got '2147483647'")]
    [InlineData("--runs 0", "--runs expects a whole number from 1 to 1000000, got '0'")]
    [InlineData("--runs 99999999999999999999999", "--runs expects a whole number from 1 to 1000000")]
    [InlineData("--seed 99999999999999", "--seed expects a whole number from -2147483648 to 2147483647, got '99999999999999'")]
    [InlineData("--frames -3", "--frames expects a whole number from 1 to 2147483647, got '-3'")]
    public void Bad_command_lines_are_refused_naming_the_option_and_its_range(string line, string named)
    {
        // Assert.Throws wants exactly this exception type. A number too long for an int, such as
        // 99999999999999, must therefore be refused like any other bad value and not escape as an
        // OverflowException.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(Split(line)));

        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// These are the accepted neighbours of the refusals above: 1 and 1000000 runs pass where 0 and
    /// 2147483647 do not. The seed only has to parse, as its value is not compared.
    /// </summary>
    [Theory]
    [InlineData("--runs 1000000 --test-levels all", 1000000)]
    [InlineData("--seed 2147483647 --runs 1", 1)]
    public void Number_options_at_the_ends_of_their_range_are_taken(string line, int runs)
    {
        Assert.Equal(runs, CommandLine.Parse(Split(line)).Runs);
    }

    [Fact]
    public void Unknown_option_prints_usage_and_exits_with_2()
    {
        var run = AppRun.Start(window: false, "--level-of-doom");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("unknown option '--level-of-doom'", run.Output);
        Assert.Contains("usage: MeadowMatch", run.Output);
    }

    [Fact]
    public void Headless_run_steps_the_frames_and_exits_cleanly()
    {
        var run = AppRun.Start(window: false, "--headless", "--frames", "90", "--seed", "3");

        // Passing the output as the message shows what the application printed when the exit code
        // is wrong.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Headless run ended after 90 frames", run.Output);
        // An error may be logged without ending the run, so the exit code alone would not reveal
        // it.
        Assert.DoesNotContain("[Error]", run.Output);
    }

    /// <summary>
    /// Cuts at spaces only and knows no quotes, so a value containing a space cannot be tested
    /// through it. A blank line gives no arguments at all, not one empty argument.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
