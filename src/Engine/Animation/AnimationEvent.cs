namespace Engine;

/// <summary>A call made when playback passes <see cref="Time"/> (seconds into the clip).</summary>
public sealed record AnimationEvent(float Time, Action Callback);
