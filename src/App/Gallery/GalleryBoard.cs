using System.Numerics;
using Engine;

namespace App;

/// <summary>A small board laid out like a level: checkered cells, pieces, the cell overlays and a highlight, inside the board frame.</summary>
public static class GalleryBoard
{
    const int Columns = 6;
    const int Rows = 5;
    const float Cell = 64f;
    static readonly string[] Pieces = ["pieces/bell", "pieces/berry", "pieces/acorn", "pieces/bean", "pieces/leaf"];

    // Per cell: what lies under the piece, over it, or instead of it.
    static readonly Dictionary<(int, int), string> Under = new() { [(0, 4)] = "cells/grass", [(1, 4)] = "cells/grass", [(1, 3)] = "cells/grass" };
    static readonly Dictionary<(int, int), string> Over = new() { [(4, 1)] = "cells/branches", [(5, 2)] = "cells/vine", [(2, 2)] = "cells/selection" };
    static readonly Dictionary<(int, int), string> Instead = new()
    {
        [(3, 3)] = "cells/stump", [(2, 0)] = "power/rocket_v", [(4, 3)] = "power/disco", [(0, 1)] = "pieces/delivery",
    };

    /// <summary>Builds the board centred at <paramref name="center"/> (screen units); returns its screen rectangle.</summary>
    public static ScreenRect Build(GalleryArt art, Vector2 center)
    {
        var size = new Vector2(Columns, Rows) * Cell;
        var topLeft = center - size / 2f;
        for (var x = 0; x < Columns; x++)
            for (var y = 0; y < Rows; y++)
                BuildCell(art, x, y, topLeft + new Vector2(x + 0.5f, y + 0.5f) * Cell);
        return ScreenRect.FromCenter(center, size);
    }

    static void BuildCell(GalleryArt art, int x, int y, Vector2 at)
    {
        var cell = new Vector2(Cell);
        art.Place((x + y) % 2 == 0 ? "cells/cell_light" : "cells/cell_dark", at, cell, 0);
        if (Under.TryGetValue((x, y), out var under)) art.Place(under, at, cell, 1);
        var piece = Instead.TryGetValue((x, y), out var special) ? special : Pieces[(x * 2 + y * 3) % Pieces.Length];
        art.Place(piece, at, cell * 0.86f, 2);
        if (Over.TryGetValue((x, y), out var over)) art.Place(over, at, cell, 3);
    }
}
