using Engine;

namespace App;

/// <summary>The first scene: a title and a bar that fills while the art is rasterised.</summary>
public static class LoadingScene
{
    public const string Name = "loading";

    public static void Register(Func<float> progress, string next) =>
        SceneManager.Register(Name, _ => Build(progress, next));

    static void Build(Func<float> progress, string next)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#3d6b35");
        var root = new SceneObject("Loading");
        var bar = root.AddComponent<LoadingBar>();
        var screen = root.AddComponent<LoadingScreen>();
        screen.Bar = bar;
        screen.Progress = progress;
        screen.NextScene = next;
    }
}
