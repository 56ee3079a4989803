using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Window.Tests;

/// <summary>
/// The real app in its window, driven through its automation channel: pointer gestures go in on standard input,
/// what the screen shows comes back as "@look" lines. Every step can leave a screenshot in <see cref="ShotFolder"/>.
/// </summary>
public sealed class GameWindow : IDisposable
{
    static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(60);

    /// <summary>However the game behaves, one run of the app ends within this, so the test cannot hold up the suite; a soak has hours.</summary>
    static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(Soak ? 240 : 4);

    /// <summary>MEADOW_SOAK=1: the long run outside CI that plays every level on the map.</summary>
    public static bool Soak => Environment.GetEnvironmentVariable("MEADOW_SOAK") == "1";
    readonly Stopwatch running = Stopwatch.StartNew();
    static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };
    readonly Process process;
    readonly Process app;
    readonly System.Collections.Concurrent.BlockingCollection<string> answers = new();
    readonly System.Text.StringBuilder output = new();

    GameWindow(Process process, string dataFolder, string shotFolder)
    {
        this.process = process;
        DataFolder = dataFolder;
        ShotFolder = shotFolder;
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var hello = Answer("hello");
        app = Process.GetProcessById(int.Parse(hello.Split(' ')[1], CultureInfo.InvariantCulture));
    }

    public string DataFolder { get; }
    public string ShotFolder { get; }

    /// <summary>Everything the app wrote to its standard output and error so far.</summary>
    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    public string LogText => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    string LogPath => Path.Combine(DataFolder, "meadow.log");

    /// <summary>Starts the app on <paramref name="dataFolder"/> with a fixed step of game time per frame, under xvfb-run when there is no display.</summary>
    public static GameWindow Start(string dataFolder, string shotFolder)
    {
        Directory.CreateDirectory(shotFolder);
        var viaXvfb = !Display.HasDisplay;
        var info = new ProcessStartInfo(viaXvfb ? Display.XvfbRun : "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaXvfb)
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) info.ArgumentList.Add(arg);
        foreach (var arg in new[] { AppLocation.AppPath, "--automation", "--fixed-step", "0.1", "--lang", "en" }) info.ArgumentList.Add(arg);
        info.Environment["MEADOW_CONTENT_DIR"] = AppLocation.ContentFolder;
        info.Environment["MEADOW_DATA_DIR"] = dataFolder;
        return new GameWindow(Process.Start(info)!, dataFolder, shotFolder);
    }

    public ScreenLook Look() => JsonSerializer.Deserialize<ScreenLook>(Send("look")[5..], Json);

    public void Tap(ScreenLook.Target target) => Done($"tap {Number(target.CenterX)} {Number(target.CenterY)}");

    /// <summary>A press at the target's centre released after <paramref name="seconds"/> of game time.</summary>
    public void Hold(ScreenLook.Target target, float seconds) => Done($"hold {Number(target.CenterX)} {Number(target.CenterY)} {Number(seconds)}");

    public void DoubleTap(float x, float y) => Done($"doubletap {Number(x)} {Number(y)}");

    public void Drag(float x1, float y1, float x2, float y2) => Done($"drag {Number(x1)} {Number(y1)} {Number(x2)} {Number(y2)}");

    public void Frames(int count) => Done($"frames {count}");

    /// <summary>A screenshot named after the step, numbered on from those already in the folder (an earlier run of the app included).</summary>
    public void Shot(string step) => Done($"shot {Path.Combine(ShotFolder, $"{Directory.GetFiles(ShotFolder).Length:000}-{step}.png")}");

    /// <summary>Kills the app at once (SIGKILL), as a crash or a pulled plug would, and waits for its window to go.</summary>
    public void Kill()
    {
        app.Kill();
        app.WaitForExit();
        process.WaitForExit(10_000);
    }

    /// <summary>Asks the app to quit and waits for it.</summary>
    public void Quit()
    {
        Done("quit");
        if (!process.WaitForExit(30_000)) throw new TimeoutException("the app did not quit");
    }

    void Done(string command)
    {
        var answer = Send(command);
        if (answer != "done") throw new InvalidOperationException($"the app answered '{answer}' to '{command}'");
    }

    string Send(string command)
    {
        if (running.Elapsed > RunLimit) throw new TimeoutException($"the app's run passed {RunLimit} at '{command}'; the app wrote:\n{Tail(Output)}");
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        return Answer(command);
    }

    string Answer(string command)
    {
        if (answers.TryTake(out var answer, AnswerLimit)) return answer;
        throw new TimeoutException($"no answer to '{command}' within {AnswerLimit}; the app wrote:\n{Tail(Output)}");
    }

    void Take(string line)
    {
        if (line == null) return;
        if (line.StartsWith('@')) answers.Add(line[1..]);
        else lock (output) output.AppendLine(line);
    }

    static string Tail(string text) => text.Length > 4000 ? text[^4000..] : text;

    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            try
            {
                app.Kill();
            }
            catch (InvalidOperationException)
            {
                // Already gone.
            }
            process.WaitForExit(10_000);
        }
        process.Dispose();
        app.Dispose();
    }
}
