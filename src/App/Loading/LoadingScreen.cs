using Engine;

namespace App;

/// <summary>Fills the bar from the art progress and moves on to the next scene once everything is in.</summary>
public sealed class LoadingScreen : Component
{
    const float MinimumShowSeconds = 0.4f;
    float shownFor;
    bool leaving;

    public Func<float> Progress { get; set; } = () => 1f;
    public LoadingBar Bar { get; set; }
    public string NextScene { get; set; }

    public override void Update()
    {
        shownFor += Time.DeltaTime;
        var progress = Progress();
        if (Bar != null) Bar.Progress = progress;
        if (leaving || progress < 1f || shownFor < MinimumShowSeconds || NextScene == null) return;
        leaving = true;
        SceneSwitcher.Instance?.SwitchTo(NextScene);
    }
}
