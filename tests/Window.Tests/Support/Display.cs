namespace Window.Tests;

/// <summary>How a window can be shown here: the current X display, or a virtual one through xvfb-run.</summary>
public static class Display
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Full path of xvfb-run, or null.</summary>
    public static string XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    public static bool Available => HasDisplay || XvfbRun != null;
}
