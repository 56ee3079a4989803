using System.Collections;
using Engine;

/// <summary>
/// The start-up screen: a progress bar while "main" loads (and, in the window, while the art is
/// rasterised), then the start button, which hands over to the game controller and unloads this scene.
/// </summary>
public sealed class LoadingScreenController : Component
{
    public const string MainScene = "main";
    const float AlmostLoaded = 0.899f;
    const float LoadedShare = 0.9f;

    public Slider progress;
    public AudioSource openSound;
    public Animator[] animations = [];
    public float maxSpeed = 2f;
    int movedInFrame = -1;

    /// <summary>Shown once everything is in; its click calls <see cref="StartPressed"/>.</summary>
    public SceneObject StartButton;

    /// <summary>How far the window's art has loaded, 0..1; always done without a window.</summary>
    public Func<float> ArtProgress = () => 1f;

    public override void Start()
    {
        StartupTimeline.Mark("bar");
        if (progress != null) progress.Value = 0f;
        StartButton?.SetActive(false);
        StartCoroutine(load());
    }

    public void StartPressed()
    {
        if (!SceneManager.IsLoaded(MainScene)) return;
        StartButton?.SetActive(false);
        FindObjectOfType<GameController>()?.StartButton();
        Invoke(nameof(hide), 1f);
    }

    public void PlayAnimation()
    {
        foreach (var animator in animations) animator?.SetTrigger("run");
    }

    IEnumerator load()
    {
        var operation = SceneManager.LoadSceneAsync(MainScene);
        operation.AllowSceneActivation = true;
        while (operation.Progress < AlmostLoaded && !operation.IsDone || artProgress() < 1f)
        {
            var frame = Time.FrameCount;
            yield return UpdateProgress(Math.Min(operation.Progress / LoadedShare, artProgress()));
            // The bar waited no frame (it was there, or got there at once): wait one for more art rather than going round within this one.
            if (Time.FrameCount == frame) yield return null;
        }
        yield return UpdateProgress(1f);
        operation.AllowSceneActivation = true;
        // Objects made at run time belong to "main", which outlives this scene and every content scene.
        if (SceneManager.GetScene(MainScene) is { } main) SceneManager.SetActiveScene(main);
        StartButton?.SetActive(true);
        StartupTimeline.Interactive();
        PlayAnimation();
        openSound?.Play();
        yield return null;
    }

    /// <summary>
    /// Moves the bar toward <paramref name="target"/> by at most <see cref="maxSpeed"/> × the frame's duration per frame;
    /// done in the frame it gets there, so what follows the bar does not wait a frame more.
    /// </summary>
    public IEnumerator UpdateProgress(float target)
    {
        if (progress == null) yield break;
        while (progress.Value < target - 0.001f)
        {
            if (movedInFrame == Time.FrameCount) yield return null;
            progress.Value = Math.Min(target, progress.Value + maxSpeed * Time.DeltaTime);
            movedInFrame = Time.FrameCount;
        }
        progress.Value = target;
    }

    float artProgress() => ArtProgress?.Invoke() ?? 1f;

    void hide()
    {
        SceneObject.SetActive(false);
        if (SceneObject.Scene != null) SceneManager.UnloadSceneAsync(SceneObject.Scene.Name);
    }
}
