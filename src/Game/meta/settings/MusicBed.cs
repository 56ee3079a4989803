using Engine;

/// <summary>The background music source plays the map's bed on the map and the level's bed in levels.</summary>
public static class MusicBed
{
    public const string Map = "music_map";
    public const string Level = "music_level";

    /// <summary>A looping half-volume source of <paramref name="bed"/> on <paramref name="parent"/> that starts when the scene does and pauses while the window is minimised.</summary>
    public static AudioSource Source(SceneObject parent, string bed)
    {
        var ost = parent.AddComponent<AudioSource>();
        ost.Clip = AudioLibrary.Get(bed);
        ost.Loop = true;
        ost.Volume = 0.5f;
        ost.PlayOnAwake = true;
        parent.AddComponent<PauseWhenMinimised>().Source = ost;
        return ost;
    }

    /// <summary>Starts <paramref name="bed"/> from its beginning unless it is already the source's clip; a muted (disabled) source stays silent.</summary>
    public static void Play(AudioSource ost, string bed)
    {
        if (ost == null || ost.Clip?.Name == bed) return;
        ost.Clip = AudioLibrary.Get(bed);
        ost.Loop = true;
        if (ost.Enabled && ost.SceneObject.ActiveInHierarchy) ost.Play();
    }
}
