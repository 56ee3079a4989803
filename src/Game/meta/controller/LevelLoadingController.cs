using System.Collections;
using Engine;

/// <summary>
/// The curtain drawn over the screen while content scenes switch and while a level is set up.
/// Callers wait for <see cref="Show"/> before changing what is behind it, and for <see cref="Hide"/> after.
/// </summary>
public sealed class LevelLoadingController : Component
{
    const float Seconds = 1f;

    public Animator[] animators = [];
    public AudioSource showSound;
    public AudioSource hideSound;

    /// <summary>True from the start of a show until the curtain has gone again.</summary>
    public bool IsCovering { get; private set; }

    public IEnumerator Show()
    {
        IsCovering = true;
        SceneObject.SetActive(true);
        playPitched(showSound);
        trigger("show");
        yield return new WaitForSeconds(Seconds);
    }

    public IEnumerator Hide()
    {
        playPitched(hideSound);
        trigger("hide");
        yield return new WaitForSeconds(Seconds);
        SceneObject.SetActive(false);
        IsCovering = false;
    }

    void trigger(string name)
    {
        foreach (var animator in animators) animator?.SetTrigger(name);
    }

    static void playPitched(AudioSource sound)
    {
        if (sound == null) return;
        sound.Pitch = RandomSource.Shared.Range(0.95f, 1.05f);
        sound.Play();
    }
}
