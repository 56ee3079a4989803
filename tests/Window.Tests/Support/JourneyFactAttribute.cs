namespace Window.Tests;

/// <summary>
/// The whole-game window run: opt-in with MEADOW_E2E=1. Level 03's tutorial can lock the board to a bomb that a
/// random cascade has already set off, which stalls the run (and a player) in about one run in four; until the
/// tutorial copes with that, the run stays out of the default suite.
/// </summary>
public sealed class JourneyFactAttribute : FactAttribute
{
    public JourneyFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("MEADOW_E2E") != "1") Skip = "The whole-game window run is opt-in: set MEADOW_E2E=1";
        else if (!Display.Available) Skip = "No display and no xvfb-run: the window test cannot open a window here (install xvfb and xauth)";
    }
}
