using System.Numerics;
using Engine;
using Model;

namespace Bench;

/// <summary>
/// The level screen, board and effect rig around an endless 9 × 9 level, placed as the level scene places them,
/// kept cascading: whenever the board is still, the next hinted move is played through the view model.
/// </summary>
public sealed class CascadeScene
{
    public const string Name = "cascade-bench";

    /// <summary>Where the level scene puts the middle of the board and how wide it lets a board of 9 cells grow.</summary>
    static readonly Vector2 BoardCentre = new(0f, -0.6f);
    const float BoardSpan = 10.1f;
    const float CameraSize = 9.6f;

    static LevelLayout layout;

    LevelViewModel viewModel;
    Level level;
    MovePicker picker;

    /// <summary>Moves started so far, each when the previous one's effects had all ended.</summary>
    public int Moves { get; private set; }

    /// <summary>Frames stepped through <see cref="BeforeFrame"/> with effects still playing from the last move.</summary>
    public int FramesWithEffects { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Loads the scene in the current runtime, stepping it until it is in, and dismisses the intro window.</summary>
    public static CascadeScene Load(Action step)
    {
        SceneManager.Register(Name, _ => Build());
        var load = SceneManager.LoadSceneAsync(Name);
        while (!load.IsDone) step();
        var scene = new CascadeScene();
        scene.start(step);
        return scene;
    }

    /// <summary>Call before each frame: starts the next move when the last one's effects have ended.</summary>
    public void BeforeFrame()
    {
        Frames++;
        if (layout.Effects.IsEffectsLive)
        {
            FramesWithEffects++;
            return;
        }
        if (!picker.FindFirst(out var at, out var direction)) throw new InvalidOperationException($"no move on turn {level.Turn}");
        if (direction == GridPoint.Zero) viewModel.TryActivate(at);
        else viewModel.TryMove(at, direction);
        Moves++;
    }

    /// <summary>
    /// Plays moves until <paramref name="moves"/> have been started and the last one's effects have ended, so the
    /// first use of each kind of cascade (the code it compiles, the pools it fills) happens before measuring; the counts start over.
    /// </summary>
    public void WarmUp(Action step, int moves)
    {
        var target = Moves + moves;
        while (Moves < target || layout.Effects.IsEffectsLive)
        {
            if (Moves < target) BeforeFrame();
            step();
        }
        Moves = Frames = FramesWithEffects = 0;
    }

    /// <summary>Components in the loaded scene, and how many of them are particle effects (each one updates every frame).</summary>
    public static string Census() =>
        $"{Component.FindObjectsOfType<Component>().Count} components, {Component.FindObjectsOfType<ParticleEffect>().Count} particle effects";

    static void Build()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#8cc46c");
        var background = new SceneObject("Background").AddComponent<SpriteRenderer>();
        background.Sprite = new Sprite("backgrounds/level", 50f);
        background.SortingOrder = -100;
        background.SceneObject.AddComponent<FitInCameraField>();
        layout = LevelLayout.Build(new SceneObject("Level"));
    }

    void start(Action step)
    {
        level = BenchBoards.Start(BenchBoards.Endless(BenchBoards.Random()), seed: 9);
        picker = new MovePicker(level);
        var game = new Game(GameSession.NoTurnsOffers);
        viewModel = new LevelViewModel(level, GameSession.ElementsConfig(), game);
        BoardBuilder.Show(layout.View, viewModel, BoardCentre, BoardSpan);
        step();
        step();
        layout.View.Play();
        step();
    }
}
