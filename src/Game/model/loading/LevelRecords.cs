/*
 * Turns the record arrays of a level definition into typed arrays and throws
 * LevelDefinitionException on content that cannot be played, which LevelLibrary catches to refuse
 * the file. The array readers hand a per-entry delegate to items, which wraps each element and
 * names it by index for error messages. Checks on an array as a whole run only after its entries
 * have been read.
 */
using System.Text.Json;

namespace Model;

/// <summary>Reads the record arrays of a level file: palette, goals, planned deliveries, dialogue lines.</summary>
internal static class LevelRecords
{
    public static SimpleElementParameters[] ReadPalette(JsonFields json)
    {
        // An absent palette gives the default one; a present but empty array goes on and is
        // refused below.
        if (!json.TryGet("LevelElements", out _)) return LevelParameters.DefaultPalette();
        var palette = items(json, "LevelElements", (item, name) =>
        {
            var type = item.RequiredEnum<SimpleElementType>("Type");
            if (type == SimpleElementType.Dummy) throw new LevelDefinitionException(item.Name("Type"), "Dummy is not a colour");
            var weight = item.RequiredFloat("Probability");
            // The negated comparison also refuses NaN, which a plain weight < 0 would let through.
            if (!(weight >= 0) || float.IsInfinity(weight)) throw new LevelDefinitionException(item.Name("Probability"), $"{weight} is not a weight");
            return new SimpleElementParameters(type, weight);
        });
        if (palette.Length == 0) throw new LevelDefinitionException("LevelElements", "the palette is empty");
        if (palette.Sum(p => p.Probability) <= 0) throw new LevelDefinitionException("LevelElements", "every weight is 0");
        // Counts types, not entries: two Bell entries weighing 0.5 and 0.3 are still one kind.
        var kinds = palette.Where(p => p.Probability > 0).Select(p => p.Type).Distinct().ToList();
        // One kind cannot fill a board without ready-made matches; the set-up would spend seconds trying.
        if (kinds.Count == 1)
            throw new LevelDefinitionException("LevelElements", $"only one kind of piece ({kinds[0]}) with a weight above 0; a board needs at least two");
        return palette;
    }

    public static Goal[] ReadGoals(JsonFields json)
    {
        // Level.calculateGoals overwrites Target for covered cells, stumps, vines and branches, so
        // the value read here lasts only for other statistics.
        var goals = items(json, "Goals", (item, _) => new Goal(item.RequiredEnum<LevelStats>("Stat"), item.OptionalInt("Target", 0, 0, 100000)));
        if (goals.Length == 0) throw new LevelDefinitionException("Goals", "the level has no goal");
        return goals;
    }

    /// <summary>
    /// Columns count from 1, and width is their upper bound, so it must be known before this call.
    /// </summary>
    public static PlannedDelivery[] ReadDeliveries(JsonFields json, int width) =>
        items(json, "PlannedDeliveries", (item, _) => new PlannedDelivery(item.RequiredInt("Column", 1, width), item.RequiredInt("Turn", 0, 1000)));

    public static DialogLine[] ReadDialog(JsonFields json, string field) => items(json, field, (item, _) => readLine(item));

    static DialogLine readLine(JsonFields item)
    {
        var line = new DialogLine
        {
            Head = item.OptionalString("Head") ?? "",
            OpponentPhrase = item.OptionalBool("OpponentPhrase"),
            Text = item.OptionalString("Text") ?? throw new LevelDefinitionException(item.Name("Text"), "missing"),
        };
        // Recurses, so an option can carry its own option, and the nested name keeps error
        // messages exact.
        if (item.TryGet("WomanOption", out var woman)) line.WomanOption = readLine(JsonFields.Object(woman, item.Name("WomanOption")));
        return line;
    }

    static T[] items<T>(JsonFields json, string field, Func<JsonFields, string, T> read) =>
        json.Array(field).Select((element, i) =>
        {
            // Zero-based: the third goal is reported as Goals[2].
            var name = $"{field}[{i}]";
            return read(JsonFields.Object(element, name), name);
        }).ToArray();
}
