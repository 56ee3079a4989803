namespace Engine.RaylibBackend;

/// <summary>
/// Where a frame's time went, in milliseconds: art uploads, the runtime's step, handing the draw list to the
/// renderer, and presenting (the software renderer fills its pixels and the window receives them here; under a
/// frame-rate cap it also holds the wait for the next frame).
/// </summary>
public readonly record struct FramePhases(double UploadMs, double StepMs, double DrawMs, double PresentMs)
{
    public double TotalMs => UploadMs + StepMs + DrawMs + PresentMs;

    public override string ToString() => $"upload {UploadMs:0.0}, step {StepMs:0.0}, draw {DrawMs:0.0}, present {PresentMs:0.0} ms";
}
