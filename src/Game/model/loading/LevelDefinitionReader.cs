/*
 * Parses the text of one level file and builds its LevelParameters. Read turns a syntax error into
 * a LevelDefinitionException, refuses unknown top-level fields, then lets readLevel collect the
 * values through JsonFields, BoardRows and LevelRecords. The first fault ends the reading, so a
 * refused file yields one message. The easier version is returned only as a name, because its
 * target may not have been read yet; LevelLibrary links it after all files are in.
 */
using System.Text.Json;

namespace Model;

/// <summary>Reads one level file into a definition, refusing anything the rules could not play.</summary>
internal static class LevelDefinitionReader
{
    /// <summary>
    /// A new top-level field must be added here as well as read in readLevel, or every file using
    /// it is refused. The match is case-sensitive, and fields inside records are not checked
    /// against this set.
    /// </summary>
    static readonly HashSet<string> knownFields =
    [
        "Name", "Width", "Height", "TurnsLimit", "Reward", "StarLevel", "RawField", "RawElements", "RawFieldEffects",
        "RawFlowDirections", "LevelElements", "Goals", "PlannedDeliveries", "IntroDialog", "OutroDialog",
        "AttemptsToFail", "EasierVersion", "UnlockReplaceable",
    ];

    /// <summary>The definition and the asset name of its easier version (null for none).</summary>
    public static (LevelParameters Level, string EasierVersion) Read(string assetName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json ?? "", new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // LevelLibrary catches only LevelDefinitionException, so without this conversion one
            // malformed file would stop the whole library from loading.
            throw new LevelDefinitionException("(file)", $"not valid JSON ({e.Message})");
        }
        // Elements die with the document, so everything has to be copied into strings, numbers and
        // arrays before the return leaves this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new LevelDefinitionException("(file)", "the file must hold one JSON object");
            foreach (var property in root.EnumerateObject())
            {
                if (!knownFields.Contains(property.Name)) throw new LevelDefinitionException(property.Name, "unknown field");
            }
            return (readLevel(assetName, new JsonFields(root)), new JsonFields(root).OptionalString("EasierVersion"));
        }
    }

    /// <summary>
    /// Width and height come first because the board rows are counted against them and delivery
    /// columns are limited by width.
    /// </summary>
    static LevelParameters readLevel(string assetName, JsonFields json)
    {
        var width = json.RequiredInt("Width", 1, 50);
        var height = json.RequiredInt("Height", 1, 50);
        // Of the board layers only RawField is required. Missing pieces become Dummy, missing
        // effects become 0, and missing flow directions stay null.
        var level = new LevelParameters
        {
            AssetName = assetName,
            Name = json.OptionalString("Name") ?? assetName,
            Width = width,
            Height = height,
            TurnsLimit = json.RequiredInt("TurnsLimit", 1, 1000),
            Reward = json.OptionalInt("Reward", 0, 0, 100000),
            StarLevel = json.OptionalBool("StarLevel"),
            RawField = BoardRows.Read(json, "RawField", width, height, CellType.Active, BoardCodes.TryCell, true),
            RawElements = BoardRows.Read(json, "RawElements", width, height, LevelParametersElementType.Dummy, BoardCodes.TryPiece, false),
            RawFieldEffects = BoardRows.Read(json, "RawFieldEffects", width, height, (FieldEffect)0, BoardCodes.TryEffect, false),
            RawFlowDirections = BoardRows.ReadFlows(json, width, height),
            AttemptsToFail = json.OptionalInt("AttemptsToFail", 0, 0, 1000),
            UnlockReplaceable = json.OptionalString("UnlockReplaceable") ?? "",
        };
        // Emitters, acceptors and holes do not count: a board made only of those is refused.
        if (!level.RawField.Contains(CellType.Active)) throw new LevelDefinitionException("RawField", "the board has no active cell");
        level.LevelElements = LevelRecords.ReadPalette(json);
        level.Goals = LevelRecords.ReadGoals(json);
        level.PlannedDeliveries = LevelRecords.ReadDeliveries(json, width);
        level.IntroDialog = LevelRecords.ReadDialog(json, "IntroDialog");
        level.OutroDialog = LevelRecords.ReadDialog(json, "OutroDialog");
        return level;
    }
}
