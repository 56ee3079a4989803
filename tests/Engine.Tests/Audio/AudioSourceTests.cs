/*
 * Drives an AudioSource through a silent device and checks playback state by counting game frames
 * instead of listening. The constructor, which xUnit runs anew for each test case, installs the
 * device, resets the volume and gives a source a half-second clip. Tests then call the source,
 * advance the clock with Steps and read IsPlaying or the device's PlayCount. AudioDevice.Current
 * and AudioListener.Volume are static, so tests that change the volume put it back to 1.
 */
using Engine;

namespace Engine.Tests;

/// <summary>The silent device keeps time on the game clock; the clip lasts 0.5 s (15 frames at 30 fps).</summary>
public sealed class AudioSourceTests : EngineTest
{
    readonly NullAudioDevice device = new();
    readonly AudioSource source;

    public AudioSourceTests()
    {
        AudioDevice.Current = device;
        AudioListener.Volume = 1f;
        source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(0.5f);
    }

    /// <summary>
    /// The array holds seconds × 1000 samples at a rate of 1000, so 0.5 gives 500 samples and plays
    /// for half a second.
    /// </summary>
    static AudioClip Clip(float seconds) => new("beep", new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Length in frames is 15 / pitch: pitch 2 ends after 7.5, so frame 8 is silent, while pitch
    /// 0.5 lasts 30 and still plays at 29. Looping outlives any count.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 14, true)]
    [InlineData(false, 1f, 16, false)]
    [InlineData(true, 1f, 100, true)]
    [InlineData(false, 2f, 8, false)]
    [InlineData(false, 0.5f, 29, true)]
    public void A_clip_plays_for_its_length_over_the_pitch_unless_looping(bool loop, float pitch, int frames, bool playing)
    {
        source.Loop = loop;
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);
        Steps(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_pauses_while_the_window_is_minimised_and_goes_on_after(bool playingBefore)
    {
        // Looping rules out the clip's own end as the reason for silence.
        source.Loop = true;
        source.SceneObject.AddComponent<PauseWhenMinimised>().Source = source;
        if (playingBefore) source.Play();

        Runtime.IsMinimised = true;
        Steps(2);
        Assert.False(source.IsPlaying);

        Runtime.IsMinimised = false;
        Steps(2);
        // A source that was silent before minimising must not be started by the return of the
        // window.
        Assert.Equal(playingBefore, source.IsPlaying);
    }

    [Fact]
    public void Pausing_holds_the_position_and_unpausing_plays_the_rest()
    {
        source.Play();
        Steps(10);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // Thirty frames would outlast the clip twice over, so only a held position lets it go on.
        // After 10 + 4 frames it still plays, and after 10 + 6 it has passed 15.
        Steps(30);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Steps(4);
        Assert.True(source.IsPlaying);
        Steps(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_starts_over_and_stop_silences()
    {
        source.Play();
        Steps(10);
        // Without a restart the clip would end at frame 15, yet it still plays after 20.
        source.Play();
        Steps(10);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(2, device.PlayCount);
    }

    [Fact]
    public void A_disabled_source_stops_and_does_not_start_until_enabled_again()
    {
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        source.UnPause();
        Assert.False(source.IsPlaying);
        // The count stays at 1 because Play on a disabled source does not reach the device.
        Assert.Equal(1, device.PlayCount);
        source.PlayOnAwake = true;
        source.Enabled = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void One_shots_play_alongside_and_stop_with_the_source()
    {
        var probe = new NullAudioDevice(() => Time.TimeSinceStart);
        AudioDevice.Current = probe;
        source.PlayOneShot(Clip(1f), 0.5f);
        // A one-shot counts as a play on the device but leaves IsPlaying, which follows the main
        // clip, false.
        Assert.False(source.IsPlaying);
        Assert.Equal(1, probe.PlayCount);
        source.Stop();
        Assert.Equal(1, probe.PlayCount);
    }

    // The window opens the sound card on a worker; the frames before the first sound do not wait for it.
    [Fact]
    public void A_device_opened_later_is_waited_for_by_the_first_sound_and_hears_the_volume_set_before()
    {
        var probe = new NullAudioDevice(() => Time.TimeSinceStart);
        var opened = 0;
        AudioListener.Volume = 0.4f;
        AudioDevice.OpenLater(() => { opened++; return probe; });

        Steps(3);
        var before = opened;
        source.Play();
        source.Play();

        // Opening happens once, on the first Play and not during the three frames; both plays land
        // on the new device.
        Assert.Equal((0, 1, 2, 0.4f), (before, opened, probe.PlayCount, probe.MasterVolume));
        AudioListener.Volume = 1f;
    }

    [Fact]
    public void A_device_that_could_not_be_opened_leaves_the_game_silent()
    {
        AudioDevice.OpenLater(() => null);

        source.Play();

        // An opener that returns null falls back to the silent device, so game logic that waits on
        // IsPlaying keeps working.
        Assert.IsType<NullAudioDevice>(AudioDevice.Current);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_warns_and_stays_silent()
    {
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("speaker"));
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void The_listener_volume_is_clamped_and_reaches_the_device(float set, float expected)
    {
        AudioListener.Volume = set;
        Assert.Equal(expected, AudioListener.Volume);
        Assert.Equal(expected, device.MasterVolume);
        // A device installed later must take over the volume already set, without another
        // assignment.
        AudioDevice.Current = new NullAudioDevice();
        Assert.Equal(expected, AudioDevice.Current.MasterVolume);
        AudioListener.Volume = 1f;
    }
}
