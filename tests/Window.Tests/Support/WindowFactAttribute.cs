namespace Window.Tests;

/// <summary>A test that opens the real window; skipped, saying why, when there is neither a display nor xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.Available) Skip = "No display and no xvfb-run: the window test cannot open a window here (install xvfb and xauth)";
    }
}
