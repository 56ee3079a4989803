/*
 * Turns a level file's per-cell arrays into flat arrays for the board. Read handles enum layers
 * and ReadFlows handles directions; both hand their rows to fill, which checks the row count, has
 * cellsOf bring each row to a list of exactly width cells, and passes each cell to parse or
 * parseFlow. A bad count or cell raises LevelDefinitionException with the field and, for a cell,
 * its row and column counted from 1. The class keeps no state, and width and height must already
 * be validated because they size the result.
 */
using System.Text.Json;

namespace Model;

/// <summary>
/// Reads a per-cell array written as the board's rows, top row first: each row a string of one-character
/// codes, or an array of names (flags joined by '|', "None" for no flag). The result is row-major, index y × width + x.
/// </summary>
internal static class BoardRows
{
    /// <summary>
    /// Matches the shape of the Try methods in BoardCodes; a named delegate is needed because Func
    /// cannot declare an out parameter.
    /// </summary>
    public delegate bool CharCode<T>(char code, out T value);

    /// <summary>
    /// An absent, null or empty array counts as no rows: a required field is then refused, while an
    /// optional one gets the fallback in every cell.
    /// </summary>
    public static T[] Read<T>(JsonFields json, string field, int width, int height, T fallback, CharCode<T> code, bool required)
        where T : struct, Enum
    {
        var rows = json.Array(field);
        var result = new T[width * height];
        if (rows.Count == 0)
        {
            if (required) throw new LevelDefinitionException(field, "missing");
            Array.Fill(result, fallback);
            return result;
        }
        fill(field, rows, width, height, result, (cell, x, y) => parse(field, cell, x, y, code));
        return result;
    }

    /// <summary>
    /// Returns null, not a filled array, when the level gives no directions, so users of the result
    /// must handle null. It is separate from Read because GridPoint is not an enum and a cell may
    /// also be a number pair.
    /// </summary>
    public static GridPoint[] ReadFlows(JsonFields json, int width, int height)
    {
        const string field = "RawFlowDirections";
        var rows = json.Array(field);
        if (rows.Count == 0) return null;
        var result = new GridPoint[width * height];
        fill(field, rows, width, height, result, (cell, x, y) => parseFlow(field, cell, x, y));
        return result;
    }

    /// <summary>Checks the row and cell counts and parses each cell into its row-major place.</summary>
    static void fill<T>(string field, IReadOnlyList<JsonElement> rows, int width, int height, T[] result, Func<JsonElement, int, int, T> parseCell)
    {
        if (rows.Count != height) throw new LevelDefinitionException(field, $"{rows.Count} rows, expected {height} (Height)");
        for (var y = 0; y < height; y++)
        {
            var cells = cellsOf(field, rows[y], y, width);
            // With width 9, column 2 of row 1 lands at index 1 × 9 + 2 = 11.
            for (var x = 0; x < width; x++) result[y * width + x] = parseCell(cells[x], x, y);
        }
    }

    /// <summary>A row as a list of cell entries: the characters of a string or the items of an array.</summary>
    static List<JsonElement> cellsOf(string field, JsonElement row, int y, int width)
    {
        // Each character of a string row is wrapped as a one-character JSON string, so the cell
        // parsers need only one path for both ways of writing a row.
        List<JsonElement> cells = row.ValueKind switch
        {
            JsonValueKind.String => row.GetString().Select(c => JsonSerializer.SerializeToElement(c.ToString())).ToList(),
            JsonValueKind.Array => row.EnumerateArray().ToList(),
            _ => throw new LevelDefinitionException(field, $"row {y + 1} must be a string or an array, found {JsonFields.describe(row)}"),
        };
        // Must come before fill indexes the list by x; a short row would otherwise run out of
        // range and a long one would lose cells silently.
        if (cells.Count != width) throw new LevelDefinitionException(field, $"row {y + 1} has {cells.Count} cells, expected {width} (Width)");
        return cells;
    }

    /// <summary>
    /// Length decides the route: one character is looked up only in the code table, longer text
    /// only as a name. A bare number in an array row is refused, so 1 fails where "1" can pass.
    /// </summary>
    static T parse<T>(string field, JsonElement cell, int x, int y, CharCode<T> code) where T : struct, Enum
    {
        var text = cell.ValueKind == JsonValueKind.String ? cell.GetString() : null;
        if (text != null && text.Length == 1 && code(text[0], out var fromCode)) return fromCode;
        if (text != null && text.Length > 1 && tryName(text, out T named)) return named;
        throw new LevelDefinitionException(field, $"unknown code {JsonFields.describe(cell)} at row {y + 1}, column {x + 1}");
    }

    static bool tryName<T>(string text, out T value) where T : struct, Enum
    {
        var names = text.Split('|', StringSplitOptions.TrimEntries);
        value = default;
        var bits = 0L;
        // Only an enum marked with FlagsAttribute may join names, and only there is "None" skipped
        // as adding no bit. For other enums "None" has to be a real member, as it is in CellType.
        var flags = typeof(T).IsDefined(typeof(FlagsAttribute), false);
        foreach (var name in names)
        {
            if (flags && name == "None") continue;
            if (!Enum.TryParse<T>(name, false, out var part) || !Enum.IsDefined(part)) return false;
            bits |= Convert.ToInt64(part);
        }
        if (names.Length > 1 && !flags) return false;
        value = (T)Enum.ToObject(typeof(T), bits);
        return true;
    }

    /// <summary>
    /// Accepts a flow character or a pair [dx, dy] of at most one step along one axis: [0, -1]
    /// equals '^', [0, 0] passes, and the diagonal [1, 1] is refused because its steps add up to 2.
    /// </summary>
    static GridPoint parseFlow(string field, JsonElement cell, int x, int y)
    {
        if (cell.ValueKind == JsonValueKind.String && cell.GetString() is { Length: 1 } text && BoardCodes.TryFlow(text[0], out var flow)) return flow;
        if (cell.ValueKind == JsonValueKind.Array && cell.GetArrayLength() == 2
            && cell[0].TryGetInt32(out var dx) && cell[1].TryGetInt32(out var dy) && Math.Abs(dx) + Math.Abs(dy) <= 1)
            return new GridPoint(dx, dy);
        throw new LevelDefinitionException(field, $"unknown direction {JsonFields.describe(cell)} at row {y + 1}, column {x + 1}");
    }
}
