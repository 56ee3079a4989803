using System.Collections.Concurrent;

namespace App;

/// <summary>
/// Commands from a test, one per line on standard input, and answers on standard output starting with "@".
/// Standard input is read on a thread of its own so the frame loop never waits for the test.
/// </summary>
public sealed class AutomationChannel
{
    readonly ConcurrentQueue<string> commands = new();
    readonly object writing = new();

    public AutomationChannel(TextReader input)
    {
        var reader = new Thread(() => Read(input)) { IsBackground = true, Name = "Automation input" };
        reader.Start();
    }

    /// <summary>Set when standard input closed: the test is gone.</summary>
    public bool Closed { get; private set; }

    public bool TryTake(out string command) => commands.TryDequeue(out command);

    public void Answer(string line)
    {
        lock (writing)
        {
            Console.Out.WriteLine("@" + line);
            Console.Out.Flush();
        }
    }

    void Read(TextReader input)
    {
        while (input.ReadLine() is { } line)
            if (line.Trim().Length > 0) commands.Enqueue(line.Trim());
        Closed = true;
    }
}
