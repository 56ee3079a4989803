using Engine;

/// <summary>
/// The parts of the level scene that find each other by type when they wake: the board, the level
/// screen and the animation machinery. Build it where waking is held back (a scene or template build).
/// </summary>
public sealed record LevelLayout(FieldView Field, LevelView View, EffectsQueueController Effects)
{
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
