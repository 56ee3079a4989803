/// <summary>
/// One map area content scene: its picture, which levels (by position in asset-name order) it shows,
/// and the area its signpost leads on to once its last level is won.
/// </summary>
public sealed record MapArea(string Name, string Background, int FirstLevel, int LevelCount, string NextArea);
