/*
 * Takes the process from its arguments to an exit code: parse the options, check the installation,
 * then hand over to the level tester or the game. A bad command line ends with 2, an unexpected
 * error with 1, and a start-up fault with the code StartupCheck gives.
 */
using Engine;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTimeline.Mark("main");
        GameOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"MeadowMatch: {e.Message}");
            Console.Error.Write(CommandLine.Usage());
            return 2;
        }
        // Answered before the start-up check, so help still prints when content is missing.
        if (options.ShowHelp)
        {
            Console.Write(CommandLine.Usage());
            return 0;
        }
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error($"Unhandled: {e.ExceptionObject}");
        TaskScheduler.UnobservedTaskException += (_, e) => Log.Exception(e.Exception);
        if (StartupCheck.Run() is { } refused) return refused;
        StartupTimeline.Mark("checked");
        try
        {
            if (LevelTestRunner.Wanted(options)) return LevelTestRunner.Run(options);
            return GameRunner.Run(options);
        }
        catch (SetupException e)
        {
            return StartupCheck.Report(e);
        }
        catch (Exception e)
        {
            Log.Error("The game stopped on an unexpected error");
            Log.Exception(e);
            return 1;
        }
    }
}
