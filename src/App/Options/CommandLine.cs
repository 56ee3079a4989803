/*
 * Turns the argument list into a filled GameOptions by looking each argument up in a table of rows
 * that hold a name, a value placeholder, a help text and a setter. Parse walks the arguments from
 * left to right, reads the value a row asks for and runs its setter, then checks the combinations
 * once at the end. Usage prints the same table, so one new row serves both parsing and help. Bad
 * input surfaces as a CommandLineException, which Program.Main turns into a message, the usage
 * text and an exit code.
 */
using System.Globalization;
using System.Text;

namespace App;

/// <summary>Parses the command line into <see cref="GameOptions"/>. New options are new rows in <see cref="Definitions"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// The placeholder steers Parse: null marks a flag, a leading '[' an optional value, and
    /// anything else a required one. Setters run while later arguments are still unread, so they
    /// can judge only their own value; rules between options belong in Validate. Row order is also
    /// the order of the help text.
    /// </summary>
    public static readonly IReadOnlyList<OptionDefinition> Definitions =
    [
        new("--headless", null, "run without a window", (o, _) => o.Headless = true),
        new("--frames", "N", "stop after N frames", (o, v) => o.Frames = Int("--frames", v, 1, int.MaxValue)),
        new("--screenshot", "PATH", "write a PNG of the screen to PATH and exit", (o, v) => o.ScreenshotPath = v),
        new("--after", "SECONDS", "game time before the screenshot (default 1)", (o, v) => o.ScreenshotAfter = Seconds("--after", v)),
        new("--shots", "N", "write N screenshots, PATH-00.png on, one every --every seconds from --after", (o, v) => o.ScreenshotCount = Int("--shots", v, 1, 1000)),
        new("--every", "SECONDS", "game time between the screenshots of --shots (default 0.1)", (o, v) => o.ScreenshotEvery = Seconds("--every", v)),
        new("--seed", "N", "seed the random source", (o, v) => o.Seed = Int("--seed", v, int.MinValue, int.MaxValue)),
        new("--lang", "en|ru", "language of the texts", (o, v) => o.Language = Language(v)),
        new("--tester", null, "open the level tester scene", (o, _) => o.Tester = true),
        new("--test-level", "NAME", "play level NAME automatically and print its win statistics", (o, v) => o.TestLevel = v),
        new("--test-levels", "all|A,B", "test several levels in parallel and print a balance table", (o, v) => o.TestLevels = v),
        new("--runs", "N", $"runs per tested level, 1 to {LevelTesterCommand.MaxRuns} (default 100)",
            (o, v) => o.Runs = Int("--runs", v, 1, LevelTesterCommand.MaxRuns)),
        new("--csv", "PATH", "also write the balance table of --test-levels as CSV", (o, v) => o.CsvPath = v),
        new("--chart", "PATH", "also draw the win rates of --test-levels as a PNG chart in map order", (o, v) => o.ChartPath = v),
        new("--level", "NAME", "open this level at once, e.g. \"level 03\"", (o, v) => o.Level = v),
        new("--editor", "[NAME]", "open the level editor on level NAME, or on a new 9 x 9 level", (o, v) => o.Editor = v ?? ""),
        new("--gallery", null, "show the art gallery instead of the game", (o, _) => o.Gallery = true),
        new("--swap-demo", null, "open a fixed level and play one scripted swap through the pointer", (o, _) => o.SwapDemo = true),
        new("--win-demo", null, "win a fixed level with one scripted swap and show the win window", (o, _) => o.WinDemo = true),
        new("--fail-demo", null, "fail a fixed level with one scripted swap and show the out-of-turns window", (o, _) => o.FailDemo = true),
        new("--combo-demo", "NAME", "fire the named combo or power piece on a fixed board, e.g. DoubleRocket, Bomb", (o, v) => o.ComboDemo = DemoBoards.IsPower(v)
            ? v : throw new CommandLineException($"--combo-demo expects one of {string.Join(", ", DemoBoards.PowerNames)}, got '{v}'")),
        new("--automation", null, "take pointer gestures on stdin and answer with what the screen shows (for tests)", (o, _) => o.Automation = true),
        new("--fixed-step", "SECONDS", "advance game time by SECONDS per frame without waiting for the frame rate", (o, v) => o.FixedStep = Step(v)),
        new("--help", null, "show this help", (o, _) => o.ShowHelp = true),
    ];

    /// <summary>
    /// An empty list gives the defaults. A repeated option overwrites its earlier value, so "--runs
    /// 5 --runs 9" ends with 9.
    /// </summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        for (var i = 0; i < args.Count; i++)
        {
            // The match is exact and case-sensitive, and a value must be its own argument:
            // "--seed=5" is refused as unknown, while "--seed 5" works.
            var definition = Definitions.FirstOrDefault(d => d.Name == args[i])
                ?? throw new CommandLineException($"unknown option '{args[i]}'");
            string value = null;
            if (definition.ValueName?.StartsWith('[') == true)
            {
                // The next argument counts as the value only if it does not look like an option.
                // "--editor --seed 5" leaves the value null, which the row stores as "" for a new
                // level, and "--seed" is then read as usual.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--")) value = args[++i];
            }
            else if (definition.ValueName != null)
            {
                // A required value is taken whatever it begins with, so "--seed -5" works. The ++i
                // below steps over it, or the loop would look it up as an option.
                if (i + 1 >= args.Count) throw new CommandLineException($"{definition.Name} needs a value ({definition.ValueName})");
                value = args[++i];
            }
            definition.Apply(options, value);
        }
        // Runs after the loop because options may come in any order: "--csv out.csv --test-levels
        // all" is valid although the first depends on the second.
        Validate(options);
        return options;
    }

    public static string Usage()
    {
        var text = new StringBuilder("usage: MeadowMatch [options]\n");
        // TrimEnd drops the space left after a flag, which has no placeholder. The left column is
        // padded to 24 characters; a longer name and placeholder would run straight into the help.
        foreach (var d in Definitions)
            text.AppendLine($"  {(d.Name + " " + d.ValueName).TrimEnd(),-24}{d.Help}");
        return text.ToString();
    }

    /// <summary>
    /// Throws at the first broken rule, so only one problem is reported per run. A null property
    /// means the option was not given.
    /// </summary>
    static void Validate(GameOptions options)
    {
        RequirePng("--screenshot", options.ScreenshotPath);
        RequirePng("--chart", options.ChartPath);
        if (options.Headless && options.ScreenshotPath != null)
            throw new CommandLineException("--screenshot needs the window; it cannot be combined with --headless");
        if (options.TestLevel != null && options.TestLevels != null)
            throw new CommandLineException("--test-level and --test-levels cannot be combined");
        if (options.Automation && options.Headless)
            throw new CommandLineException("--automation drives the window; it cannot be combined with --headless");
        // LevelTestRunner passes these two paths on only for --test-levels, so in another mode
        // they would be dropped without a word.
        if (options.CsvPath != null && options.TestLevels == null)
            throw new CommandLineException("--csv belongs to --test-levels");
        if (options.ChartPath != null && options.TestLevels == null)
            throw new CommandLineException("--chart belongs to --test-levels");
    }

    /// <summary>
    /// A null path passes because the option is absent; the ending may be in either case, such as
    /// ".PNG".
    /// </summary>
    static void RequirePng(string option, string path)
    {
        if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"{option} writes a PNG; give a path ending in .png, not '{path}'");
    }

    /// <summary>A whole number within [min, max]; the message gives the range, also for numbers too long for an int.</summary>
    static int Int(string name, string value, int min, int max) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? (int)n
            : throw new CommandLineException($"{name} expects a whole number from {min} to {max}, got '{value}'");

    /// <summary>
    /// Zero is allowed. The finite check is needed because "Infinity" parses as a float and would
    /// pass s &gt;= 0; NaN already fails that comparison. The invariant culture makes "0.5" parse
    /// alike on every system.
    /// </summary>
    static float Seconds(string name, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && float.IsFinite(s)
            ? s
            : throw new CommandLineException($"{name} expects seconds (0 or more), got '{value}'");

    /// <summary>
    /// Zero is refused here, unlike in Seconds, as game time would stand still. The two bounds also
    /// shut out NaN and infinity.
    /// </summary>
    static float Step(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s is > 0f and <= 1f
            ? s
            : throw new CommandLineException($"--fixed-step expects seconds above 0 and at most 1, got '{value}'");

    /// <summary>
    /// GameRunner treats every value but "ru" as English, so a further language needs a change
    /// there too.
    /// </summary>
    static string Language(string value) =>
        value is "en" or "ru" ? value : throw new CommandLineException($"--lang expects en or ru, got '{value}'");
}
