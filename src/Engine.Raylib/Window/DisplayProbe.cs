using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Checks that an X display answers before the window is made. When it does not, the window
/// library quietly falls back to a platform without drawing and the first texture upload jumps
/// through a null function: the process dies of a segmentation fault before any log line.
/// </summary>
static class DisplayProbe
{
    const int Attempts = 20;
    const int PauseMs = 100;

    /// <summary>Null when a window can be opened, else what is missing and the setting that fixes it.</summary>
    public static string Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display is set; set DISPLAY to a running X display (or start the game under xvfb-run)"
                : null;
        return Answers() ? null : $"the X display {display} named by DISPLAY does not answer; set DISPLAY to a running X display";
    }

    /// <summary>A display that is still starting (a fresh virtual one) gets two seconds to answer.</summary>
    static bool Answers()
    {
        try
        {
            for (var attempt = 0; attempt < Attempts; attempt++)
            {
                var connection = XOpenDisplay(IntPtr.Zero);
                if (connection != IntPtr.Zero)
                {
                    XCloseDisplay(connection);
                    return true;
                }
                Thread.Sleep(PauseMs);
            }
            return false;
        }
        catch (DllNotFoundException)
        {
            // Without the X client library the window library cannot use X either; let it decide.
            return true;
        }
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
