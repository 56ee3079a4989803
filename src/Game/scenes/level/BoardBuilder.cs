using System.Numerics;
using Engine;

/// <summary>Builds the board view with its authored piece and cell templates and its tap sounds.</summary>
public static class BoardBuilder
{
    public static FieldView Create(SceneObject parent, AnimationClip[] clips)
    {
        var board = new SceneObject("Field", parent);
        var backgrounds = new SceneObject("Backgrounds", board);
        var view = board.AddComponent<FieldView>();
        board.AddComponent<BoardClip>();
        var frame = board.AddComponent<BoardFrame>();
        (frame.Side, frame.OuterCorner, frame.InnerCorner) = (new Sprite("board/frame_side"), new Sprite("board/frame_outer"), new Sprite("board/frame_inner"));
        var markers = board.AddComponent<CellMarkers>();
        markers.Emitter = new Sprite("cells/emitter");
        markers.Acceptor = new Sprite("cells/acceptor");
        view.elementTemplate = PieceTemplate.Create(clips);
        view.cellTemplate = CellTemplate.Create();
        view.Backgrounds = backgrounds;
        view.VineTap = Sound(board, "vine_tap");
        view.BoxTap = Sound(board, "stump_tap");
        view.JellyTap = Sound(board, "branches_tap");
        return view;
    }

    /// <summary>
    /// Puts the level on the level screen, its board fitted as <see cref="Fit"/> does, and settles the heap the
    /// build has just filled (<see cref="LevelHeap"/>).
    /// </summary>
    public static void Show(LevelView view, LevelViewModel level, Vector2 center, float maxWorldSize)
    {
        Fit(view.FieldView, level.Width, level.Height, center, maxWorldSize);
        view.SetDataContext(level);
        LevelHeap.Settle();
    }

    /// <summary>
    /// Scales and places the board so that a level of this size, its frame included, fills the width
    /// available around <paramref name="center"/>, the middle of its cells landing on that point.
    /// </summary>
    public static void Fit(FieldView view, int width, int height, Vector2 center, float maxWorldSize)
    {
        var a = view.cellSize * BoardGeometry.Spacing;
        var scale = MathF.Min(1.2f, maxWorldSize / (a * Math.Max(width, height) + 2f * BoardFrame.Reach * a));
        view.SceneObject.LocalScale = new Vector2(scale, scale);
        view.SceneObject.LocalPosition = center + new Vector2(a / 2f, -a / 2f) * scale;
    }

    public static AudioSource Sound(SceneObject parent, string name)
    {
        var source = parent.AddComponent<AudioSource>();
        source.Clip = AudioLibrary.Get(name);
        return source;
    }
}
