namespace Engine.RaylibBackend;

/// <summary>
/// Where a frame's time went, in milliseconds: art uploads, the runtime's step, handing the draw list to the
/// renderer, and presenting (the software renderer fills its pixels and the window receives them here).
/// </summary>
public readonly record struct FramePhases(double UploadMs, double StepMs, double DrawMs, double PresentMs)
{
    public double TotalMs => UploadMs + StepMs + DrawMs + PresentMs;
}
