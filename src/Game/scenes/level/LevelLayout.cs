using System.Numerics;
using Engine;

/// <summary>
/// The parts of the level scene that find each other by type when they wake: the board, the level
/// screen and the animation machinery. Build it where waking is held back (a scene or template build).
/// </summary>
public sealed record LevelLayout(FieldView Field, LevelView View, EffectsQueueController Effects)
{
    /// <summary>Half the visible world height: the board of 9 cells spans the 540 screen units' width with a margin.</summary>
    public const float CameraSize = 9.6f;

    /// <summary>Middle of the board in the world, a little below the screen's middle to leave room for the goal panel.</summary>
    public static readonly Vector2 BoardCentre = new(0f, -0.6f);

    /// <summary>The largest span of a board with its frame in world units: a 9-wide board keeps 15 screen units from each edge.</summary>
    public const float BoardSpan = 10.2f;

    /// <summary>The level's camera and the meadow filling it behind the board.</summary>
    public static void Backdrop(SceneObject world)
    {
        var camera = new SceneObject("Level camera", world).AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#8cc46c");
        var background = new SceneObject("Background", world).AddComponent<SpriteRenderer>();
        background.Sprite = new Sprite("backgrounds/level", 50f);
        background.SortingOrder = -100;
        background.SceneObject.AddComponent<FitInCameraField>();
    }

    public static LevelLayout Build(SceneObject world)
    {
        var clips = PieceClips.All();
        var field = BoardBuilder.Create(world, clips);
        var canvas = Ui.Canvas("Level screen", 0);
        var view = LevelScreenBuilder.Create(canvas, field);
        var effects = EffectsBuilder.Create(world, clips, field, view, canvas);
        return new LevelLayout(field, view, effects);
    }
}
