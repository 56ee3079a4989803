namespace App;

/// <summary>
/// What the host offers the first scenes: how far the art has loaded, all of it and the first screen's
/// share (<see cref="GameEntry.FirstArt"/>), 0..1 (always 1 headless).
/// </summary>
public sealed record StartServices(Func<float> ArtProgress, Func<float> FirstArtProgress);
