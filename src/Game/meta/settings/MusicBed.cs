using Engine;

/// <summary>The background music source plays the map's bed on the map and the level's bed in levels.</summary>
public static class MusicBed
{
    public const string Map = "music_map";
    public const string Level = "music_level";

    /// <summary>Starts <paramref name="bed"/> from its beginning unless it is already the source's clip; a muted (disabled) source stays silent.</summary>
    public static void Play(AudioSource ost, string bed)
    {
        if (ost == null || ost.Clip?.Name == bed) return;
        ost.Clip = AudioLibrary.Get(bed);
        ost.Loop = true;
        if (ost.Enabled && ost.SceneObject.ActiveInHierarchy) ost.Play();
    }
}
