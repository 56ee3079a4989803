using Engine;

namespace App;

/// <summary>On click plays the click sound and fires its particle burst.</summary>
public sealed class BurstButton : Component
{
    public const string ClickSound = "button_click";
    public const string CheerSound = "star";

    public AudioSource Audio { get; set; }
    public ParticleEffect Burst { get; set; }

    /// <summary>Clicks so far (the gallery's own check that the button works).</summary>
    public int Clicks { get; private set; }

    public override void Start() => GetComponent<Button>().OnClick += Fire;

    void Fire()
    {
        Clicks++;
        Audio?.PlayOneShot(AudioLibrary.Get(ClickSound));
        Audio?.PlayOneShot(AudioLibrary.Get(CheerSound), 0.6f);
        Burst?.Play();
    }
}
