namespace Window.Tests;

/// <summary>A table of tests that open the real window; skipped, saying why, when there is neither a display nor xvfb-run.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.Available) Skip = "No display and no xvfb-run: the window test cannot open a window here (install xvfb and xauth)";
    }
}
