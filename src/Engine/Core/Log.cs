namespace Engine;

/// <summary>The engine's log: stderr and a log file in the data folder; tests can capture it.</summary>
public static class Log
{
    static readonly object gate = new();
    static readonly List<Action<LogLevel, string>> listeners = new();
    static AppendFile file;
    static string triedFolder;

    /// <summary>The log file, once the first line has opened it.</summary>
    internal static string FilePath { get; private set; }

    /// <summary>When false nothing goes to stderr (headless tools keep stdout and stderr clean).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>Receives every line written while the returned handle is alive.</summary>
    public static IDisposable Capture(Action<LogLevel, string> listener)
    {
        lock (gate) listeners.Add(listener);
        return new Subscription(listener);
    }

    static void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        Action<LogLevel, string>[] current;
        lock (gate)
        {
            current = listeners.ToArray();
            if (WriteToConsole) Console.Error.WriteLine(line);
            WriteToFile(line);
        }
        // Called on a copy and outside the lock, so a listener may add or dispose subscriptions;
        // one disposed meanwhile can still get this message.
        foreach (var listener in current) listener(level, message);
    }

    static void WriteToFile(string line)
    {
        // Reopen when the data folder moves: a folder that could not be made must not silence the log for good.
        var folder = DataFolder.Location;
        if (folder != triedFolder)
        {
            triedFolder = folder;
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(folder);
                FilePath = Path.Combine(folder, "meadow.log");
                file = new AppendFile(FilePath);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Log file unavailable: {e.Message}");
            }
        }
        try { file?.WriteLine(line); }
        catch (IOException) { file = null; }
    }

    sealed class Subscription(Action<LogLevel, string> listener) : IDisposable
    {
        public void Dispose()
        {
            lock (gate) listeners.Remove(listener);
        }
    }
}
