/*
 * Assembles the loading screen and hands control to two components: LoadingScreen polls the
 * progress function on each update and passes the value to LoadingBar, which resizes the fill.
 * When progress reaches 1 and the minimum show time has passed, LoadingScreen switches to the
 * scene named at registration.
 */
using System.Numerics;
using Engine;

namespace App;

/// <summary>The first scene: the loading picture, the title and a bar that fills while the art is rasterised.</summary>
public static class LoadingScene
{
    public const string Name = "loading";

    /// <summary>The art this screen shows, rasterised before everything else.</summary>
    public static readonly string[] Art = ["backgrounds/loading", "ui/progress_bar_back", "ui/progress_bar_fill"];

    static readonly Vector2 TopLeft = Vector2.Zero;

    /// <summary>
    /// Takes a function rather than a number, so the screen reads the current progress instead of
    /// the value at registration.
    /// </summary>
    public static void Register(Func<float> progress, string next) =>
        SceneManager.Register(Name, _ => Build(progress, next));

    static void Build(Func<float> progress, string next)
    {
        new SceneObject("Camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#8fcf62");
        var canvas = Ui.Canvas("Canvas", 0);
        // Art is read by index here and for the bar below, so its order matters.
        Ui.Stretched(canvas, "Background").AddComponent<Image>().Sprite = new Sprite(Art[0]);
        Ui.Label(canvas, "Title", GameTitle.English, 44f, TopLeft, new Vector2(500f, 60f), new Vector2(Screen.Width / 2f, 300f), GameTitle.Ink);
        Ui.Label(canvas, "Title ru", GameTitle.Russian, 28f, TopLeft, new Vector2(500f, 40f), new Vector2(Screen.Width / 2f, 350f), GameTitle.Ink);
        var back = Ui.Sliced(canvas, "Bar", Art[1], 14f, TopLeft, new Vector2(380f, 36f), new Vector2(Screen.Width / 2f, 800f)).SceneObject;
        var fill = Ui.Stretched(back, "Fill");
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = new Sprite(Art[2]);
        fillImage.Border = SliceBorder.Uniform(14f);
        var bar = back.AddComponent<LoadingBar>();
        // LoadingBar moves this rectangle's right anchor: progress 0.25 ends the fill a quarter of
        // the way across the bar.
        bar.Fill = fill.GetComponent<RectTransform>();
        var screen = canvas.AddComponent<LoadingScreen>();
        screen.Bar = bar;
        // Replaces a default that reports 1, with which the screen would leave after its minimum
        // time.
        screen.Progress = progress;
        screen.NextScene = next;
    }
}
