using Engine;

/// <summary>The shared click and close sounds of the user interface; every button plays the click unless told otherwise.</summary>
public sealed class ClickSound : Component
{
    public AudioSource click;
    public AudioSource close;

    public override void Awake() => Button.DefaultClickSound = PlayClick;

    public override void OnDestroy()
    {
        if (Button.DefaultClickSound == PlayClick) Button.DefaultClickSound = null;
    }

    public void PlayClick() => click?.Play();

    public void PlayClose() => close?.Play();
}
