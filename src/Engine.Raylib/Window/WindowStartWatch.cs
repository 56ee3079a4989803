using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Raylib reports a failed window start (no X connection, no GL context) only as a log line and then
/// carries on into its GL set-up, where the first texture jumps through a null function and the
/// process dies of a segmentation fault. Its log lines come here while the window opens: such a
/// failure ends the run at once through <see cref="Failed"/>, with the window library's reason.
/// </summary>
static unsafe class WindowStartWatch
{
    static readonly string[] FatalLines = ["GLFW: Failed to initialize", "GLAD: Cannot load OpenGL extensions"];
    const string LibraryError = "Description: ";

    static Action<string> failed;
    static string reason;

    /// <summary>Watches the window library's lines until <see cref="Disarm"/>; <paramref name="onFailure"/> hears the reason and must not return.</summary>
    public static void Arm(Action<string> onFailure)
    {
        failed = onFailure;
        reason = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>After the window is up only raylib's errors go to the game's log.</summary>
    public static void Disarm()
    {
        failed = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLine(int level, sbyte* text, sbyte* args)
    {
        var line = Logging.GetLogMessage((nint)text, (nint)args);
        // "GLFW: Error: 65544 Description: X11: Failed to open display :1" comes before the failure itself.
        if (line.StartsWith("GLFW: Error", StringComparison.Ordinal) && line.IndexOf(LibraryError, StringComparison.Ordinal) is var at and >= 0)
            reason = line[(at + LibraryError.Length)..];
        if (failed != null && FatalLines.Any(f => line.StartsWith(f, StringComparison.Ordinal)))
            failed(reason ?? line);
        else if (level >= (int)TraceLogLevel.Error) Log.Error($"raylib: {line}");
    }
}
