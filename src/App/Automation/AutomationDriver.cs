using System.Globalization;
using System.Numerics;
using Engine;

namespace App;

/// <summary>
/// Carries out a test's commands one at a time: pointer gestures go into the engine's pointer input exactly as the
/// window's mouse would feed them, "look" answers with what the screen shows, "shot" writes a screenshot.
/// </summary>
public sealed class AutomationDriver : Component
{
    static AutomationChannel channel;
    static Action<string, Action<bool>> screenshot;
    bool busy;

    /// <summary>Starts taking commands on standard input; <paramref name="takeScreenshot"/> writes a PNG after the next frame.</summary>
    public static void Attach(Action<string, Action<bool>> takeScreenshot)
    {
        screenshot = takeScreenshot;
        channel = new AutomationChannel(Console.In);
        new SceneObject("Automation").AddComponent<AutomationDriver>();
        channel.Answer($"hello {Environment.ProcessId}");
    }

    public override void Update()
    {
        // The test is gone: no one will close the window.
        if (channel.Closed) EngineRuntime.Current.QuitRequested = true;
        if (busy || !channel.TryTake(out var command)) return;
        try
        {
            Run(command.Split(' ', 2), command);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException)
        {
            channel.Answer($"refused '{command}': {e.Message}");
        }
    }

    void Run(string[] words, string command)
    {
        var rest = words.Length > 1 ? words[1] : "";
        switch (words[0])
        {
            case "look": channel.Answer("look " + AutomationLook.Take()); break;
            case "tap": Gesture(DemoPointer.Tap(Point(rest, 0))); break;
            case "doubletap": Gesture(DoubleTap(Point(rest, 0))); break;
            case "hold": Gesture(DemoPointer.Hold(Point(rest, 0), Number(rest, 2))); break;
            case "drag": Gesture(DemoPointer.Drag(Point(rest, 0), Point(rest, 2))); break;
            case "frames": Gesture(Frames(int.Parse(rest, CultureInfo.InvariantCulture))); break;
            case "shot": Shot(rest); break;
            case "quit": EngineRuntime.Current.QuitRequested = true; channel.Answer("done"); break;
            default: channel.Answer($"refused '{command}': unknown command"); break;
        }
    }

    void Gesture(IEnumerator routine)
    {
        busy = true;
        StartCoroutine(Finish(routine));
    }

    IEnumerator Finish(IEnumerator routine)
    {
        yield return routine;
        busy = false;
        channel.Answer("done");
    }

    static IEnumerator DoubleTap(Vector2 at)
    {
        yield return DemoPointer.Tap(at);
        yield return DemoPointer.Tap(at);
    }

    static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++) yield return null;
    }

    void Shot(string path)
    {
        busy = true;
        screenshot(path, written =>
        {
            busy = false;
            channel.Answer(written ? "done" : $"refused 'shot {path}': not written");
        });
    }

    /// <summary>The screen point given by the two numbers from word <paramref name="at"/> on.</summary>
    static Vector2 Point(string text, int at) => new(Number(text, at), Number(text, at + 1));

    static float Number(string text, int at) =>
        float.Parse(text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[at], CultureInfo.InvariantCulture);
}
