using Model;

/// <summary>The game's own pictures for each code the editor paints, so the board looks as it will in play.</summary>
public static class EditorArt
{
    public const string Random = "editor/random";
    public const string Eraser = "editor/eraser";

    public static string Cell(CellType type, bool dark) => type switch
    {
        CellType.Active => dark ? "cells/cell_dark" : "cells/cell_light",
        CellType.Emmiter => "cells/emitter",
        CellType.Acceptor => "cells/acceptor",
        _ => null,
    };

    /// <summary>The palette's picture of a cell type (a hole has one of its own, though it draws nothing on the board).</summary>
    public static string CellSwatch(CellType type) => type == CellType.None ? "editor/hole" : Cell(type, false);

    public static string Piece(LevelParametersElementType piece) => piece switch
    {
        LevelParametersElementType.Dummy => null,
        LevelParametersElementType.Bomb => "power/bomb",
        LevelParametersElementType.RocketVertical => "power/rocket_v",
        LevelParametersElementType.RocketHorizontal => "power/rocket_h",
        LevelParametersElementType.Chicken => "power/chicken",
        LevelParametersElementType.Disco => "power/disco",
        LevelParametersElementType.Delivery => "pieces/delivery",
        _ => "pieces/" + piece.ToString().ToLowerInvariant(),
    };

    public static string Effect(FieldEffect effect) => "cells/" + effect.ToString().ToLowerInvariant();

    public static string Flow(GridPoint direction) => (direction.x, direction.y) switch
    {
        (0, -1) => "editor/flow_up",
        (1, 0) => "editor/flow_right",
        (-1, 0) => "editor/flow_left",
        _ => "editor/flow_down",
    };
}
