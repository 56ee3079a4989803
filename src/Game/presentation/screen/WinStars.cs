using System.Collections;
using Engine;

/// <summary>
/// The stars of the completed window: three empty places that fill one by one, each with a pop, a
/// sparkle and a chime a step higher than the one before, as many as the win earned.
/// </summary>
public class WinStars : Component
{
    public SceneObject[] Filled = [];
    public Animator[] Pops = [];
    public ParticleEffect[] Sparkles = [];
    public AnimationClip Pop;
    public AudioSource Sound;

    /// <summary>Seconds between two stars.</summary>
    public float Interval = 0.4f;

    /// <summary>Pitch step from one star's chime to the next.</summary>
    public float PitchStep = 0.12f;

    /// <summary>All places empty, as the window opens.</summary>
    public void Clear()
    {
        StopAllCoroutines();
        foreach (var star in Filled) star?.SetActive(false);
    }

    public void Show(int stars)
    {
        Clear();
        StartCoroutine(fill(Math.Min(stars, Filled.Length)));
    }

    IEnumerator fill(int stars)
    {
        for (var i = 0; i < stars; i++)
        {
            Filled[i]?.SetActive(true);
            if (i < Pops.Length && Pops[i] != null && Pop != null) Pops[i].Play(Pop.Name);
            if (i < Sparkles.Length) Sparkles[i]?.Play();
            if (Sound != null)
            {
                Sound.Pitch = 1f + i * PitchStep;
                Sound.Play();
            }
            yield return new WaitForSeconds(Interval);
        }
    }
}
