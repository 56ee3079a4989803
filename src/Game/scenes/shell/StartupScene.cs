using System.Numerics;
using Engine;

/// <summary>The start-up scene "loading": the loading picture, the title, a bar filling while "main" loads, then the start button.</summary>
public static class StartupScene
{
    public const string Name = "loading";

    /// <summary>The art this screen shows; the window rasterises it before everything else, and the start button waits only for it.</summary>
    public static readonly string[] Art = ["backgrounds/loading", "ui/logo", "ui/progress_bar_back", "ui/progress_bar_fill", "ui/button_green"];

    /// <summary>The sounds this screen and "main" after it need first (its reveal, the button click, the map's music bed).</summary>
    public static readonly string[] Sounds = ["unlock", "button_click", "whoosh", MusicBed.Map];

    public static void Build(Func<float> artProgress)
    {
        new SceneObject("Camera").AddComponent<Camera>().BackgroundColor = Color.FromHex("#8fcf62");
        var canvas = Ui.Canvas("Start-up", 200);
        canvas.AddComponent<BackKey>().OnBack = Application.Quit;
        Ui.Picture(canvas, "Background", Art[0], ShellUi.Centre, new Vector2(Screen.Width, Screen.Height));
        Logo(canvas);
        var screen = canvas.AddComponent<LoadingScreenController>();
        screen.ArtProgress = artProgress;
        screen.progress = Ui.ProgressBar(canvas, "Bar", new Vector2(0.5f, 0f), new Vector2(380f, 36f), new Vector2(0f, 800f));
        screen.StartButton = startButton(canvas, screen);
        screen.animations = [WindowClips.AnimatorWith(screen.StartButton, WindowClips.Pop("Start show"))];
        screen.animations[0].AddTransition(null, "run", "Start show");
        screen.openSound = ShellUi.Sound(canvas, Sounds[0]);
    }

    /// <summary>The name on the title banner above the sun, with a light edge under its dark letters so it reads as a sign.</summary>
    static void Logo(SceneObject canvas)
    {
        var banner = Ui.Picture(canvas, "Logo", "ui/logo", new Vector2(0.5f, 0f), new Vector2(500f, 180f), new Vector2(0f, 260f)).SceneObject;
        ShellUi.Text(banner, "Title shine", "game_title", 46f, new Vector2(0.5f, 0.52f), new Vector2(390f, 64f), new Vector2(1.5f, 2f), Ui.Cream);
        ShellUi.Text(banner, "Title", "game_title", 46f, new Vector2(0.5f, 0.52f), new Vector2(390f, 64f), color: Color.FromHex("#5b3416"));
    }

    static SceneObject startButton(SceneObject canvas, LoadingScreenController screen) =>
        ShellUi.Button(canvas, "Start", "start_button", "ui/button_green", new Vector2(0.5f, 0f), new Vector2(260f, 96f), new Vector2(0f, 690f), screen.StartPressed, 38f).SceneObject;
}
