using System.Numerics;
using Engine;

namespace App;

/// <summary>The first scene: the loading picture, the title and a bar that fills while the art is rasterised.</summary>
public static class LoadingScene
{
    public const string Name = "loading";

    /// <summary>The art this screen shows, rasterised before everything else.</summary>
    public static readonly string[] Art = ["backgrounds/loading", "ui/progress_bar_back", "ui/progress_bar_fill"];

    static readonly Color Ink = Color.FromHex("#3b2a1a");

    public static void Register(Func<float> progress, string next) =>
        SceneManager.Register(Name, _ => Build(progress, next));

    static void Build(Func<float> progress, string next)
    {
        new SceneObject("Camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#8fcf62");
        var canvas = Ui.Canvas();
        Ui.Image(Ui.Fill(canvas, "Background"), Art[0]);
        Ui.Label(Ui.Element(canvas, "Title", new Vector2(Screen.Width / 2f, 300f), new Vector2(500f, 60f)), "Meadow Match", 44f, Ink);
        Ui.Label(Ui.Element(canvas, "Title ru", new Vector2(Screen.Width / 2f, 350f), new Vector2(500f, 40f)), "Луговые узоры", 28f, Ink);
        var back = Ui.Element(canvas, "Bar", new Vector2(Screen.Width / 2f, 800f), new Vector2(380f, 36f));
        Ui.Image(back, Art[1], SliceBorder.Uniform(14f));
        var fill = Ui.Fill(back, "Fill");
        var fillRect = fill.GetComponent<RectTransform>();
        fillRect.Pivot = new Vector2(0f, 0.5f);
        Ui.Image(fill, Art[2], SliceBorder.Uniform(14f));
        var bar = back.AddComponent<LoadingBar>();
        bar.Fill = fillRect;
        var screen = canvas.AddComponent<LoadingScreen>();
        screen.Bar = bar;
        screen.Progress = progress;
        screen.NextScene = next;
    }
}
