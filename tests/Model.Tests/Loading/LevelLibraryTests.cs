/*
 * Checks how LevelLibrary turns level JSON into definitions, and how it refuses files that cannot
 * be played. Tests pass pairs of file name and text to load, so nothing is read from disk. Most
 * inputs are the one valid text or a copy of it that with has changed in one place, which ties a
 * refusal to that change. Results are read from the library's Levels, Get and Refusals.
 */
using System.Text.Json.Nodes;

namespace Model.Tests;

/// <summary>
/// The expected refusal messages are spelled out here, so rewording one in the loader means
/// changing it in these tests too.
/// </summary>
public class LevelLibraryTests
{
    /// <summary>
    /// A 4 by 3 board that uses the optional parts as well. A table row may be a string with one
    /// character per cell or an array with one entry per cell, and both forms appear here. Broken
    /// cases start from this text, so it must itself load without a refusal, or their expected
    /// messages would no longer point at the changed field.
    /// </summary>
    const string valid = """
        {
          "Name": "Meadow Gate",
          "Width": 4, "Height": 3, "TurnsLimit": 12, "Reward": 30,
          "RawField":        ["....", ".x..", "..EA"],
          "RawElements":     ["12..", "3.P.", "H..."],
          "RawFieldEffects": ["G...", ["None", "None", "Grass|Branches", "Vine"], "S..."],
          "RawFlowDirections": ["....", "..>.", [[0, 1], [0, 0], [1, 0], [0, -1]]],
          "LevelElements": [{ "Type": "Bell", "Probability": 1 }, { "Type": "Leaf", "Probability": 0.5 }],
          "Goals": [{ "Stat": "CellsCovered", "Target": 0 }, { "Stat": "LeafsCollected", "Target": 10 }],
          "PlannedDeliveries": [{ "Column": 2, "Turn": 3 }],
          "IntroDialog": [{ "Head": "gardener", "OpponentPhrase": true, "Text": "intro_1" }],
          "AttemptsToFail": 3,
          "UnlockReplaceable": "bench"
        }
        """;

    static LevelLibrary load(params (string File, string Text)[] files) => LevelLibrary.FromTexts(files);

    static string with(Action<JsonObject> change)
    {
        // Parsed anew on each call because the JSON tree is changed in place; a shared tree would
        // carry one case's change into the next.
        var json = JsonNode.Parse(valid).AsObject();
        change(json);
        return json.ToJsonString();
    }

    [Fact]
    public void Valid_file_reads_like_its_board()
    {
        // The asset name is the file name without folder and extension, here "level 07", while
        // Name comes from the JSON.
        var library = load(("levels/level 07.json", valid));
        Assert.Empty(library.Refusals);
        var lp = library.Get("level 07");
        Assert.Equal(("level 07", "Meadow Gate", 4, 3, 12, 30), (lp.AssetName, lp.Name, lp.Width, lp.Height, lp.TurnsLimit, lp.Reward));
        // The tables are flattened row by row, so a cell's index is y * Width + x. Index 5 is 1 *
        // 4 + 1, the 'x' at (1, 1), and index 11 is 2 * 4 + 3, the 'A' at (3, 2).
        Assert.Equal(CellType.None, lp.RawField[5]);
        Assert.Equal(CellType.Acceptor, lp.RawField[11]);
        Assert.Equal(LevelParametersElementType.Delivery, lp.RawElements[6]);
        Assert.Equal(LevelParametersElementType.RocketHorizontal, lp.RawElements[8]);
        // Names joined by '|' in one array entry become combined flags on that cell, here (2, 1).
        Assert.Equal(FieldEffect.Grass | FieldEffect.Branches, lp.RawFieldEffects[6]);
        Assert.Equal(FieldEffect.Stump, lp.RawFieldEffects[8]);
        // A direction can be written as an arrow character, as here, or as an [x, y] pair, as for
        // index 11 below.
        Assert.Equal(new GridPoint(1, 0), lp.RawFlowDirections[6]);
        Assert.Equal(new GridPoint(0, -1), lp.RawFlowDirections[11]);
        Assert.Equal([SimpleElementType.Bell, SimpleElementType.Leaf], lp.LevelElements.Select(e => e.Type));
        Assert.Equal(new PlannedDelivery(2, 3), lp.PlannedDeliveries.Single());
        Assert.Equal("intro_1", lp.IntroDialog.Single().Text);
        Assert.Equal("bench", lp.UnlockReplaceable);
    }

    /// <summary>
    /// Pairs of file text and the start of the expected refusal. Rows and columns in messages count
    /// from 1, so the 'Q' at index 2 of the second row is reported at row 2, column 3. Delivery
    /// columns count from 1 too, which is why 0 and 5 both fail on a board 4 wide. The palette of
    /// Leaf 2, Bean 0, Leaf 1 has a single kind: a zero probability does not count and a repeated
    /// kind counts once. The last case loops because the file is loaded as "bad".
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "{ not json", "(file): not valid JSON" },
        { with(j => j["RawField"] = new JsonArray("....", ".x..")), "RawField: 2 rows, expected 3 (Height)" },
        { with(j => j["RawElements"] = new JsonArray("12...", "3.P.", "H...")), "RawElements: row 1 has 5 cells, expected 4 (Width)" },
        { with(j => j["RawElements"] = new JsonArray("12..", "3.Q.", "H...")), "RawElements: unknown code \"Q\" at row 2, column 3" },
        { with(j => j["RawFieldEffects"] = new JsonArray("G...", new JsonArray("None", "Moss", "None", "None"), "S...")), "RawFieldEffects: unknown code \"Moss\" at row 2, column 2" },
        { with(j => j["RawFlowDirections"] = new JsonArray("....", "..>.", "..↗.")), "RawFlowDirections: unknown direction" },
        { with(j => j["LevelElements"] = new JsonArray()), "LevelElements: the palette is empty" },
        { with(j => j["LevelElements"] = JsonNode.Parse("""[{ "Type": "Plum", "Probability": 1 }]""")), "LevelElements[0].Type: unknown SimpleElementType 'Plum'" },
        { with(j => j["LevelElements"] = JsonNode.Parse("""[{ "Type": "Bell", "Probability": 1 }]""")), "LevelElements: only one kind of piece (Bell)" },
        { with(j => j["LevelElements"] = JsonNode.Parse("""[{ "Type": "Leaf", "Probability": 2 }, { "Type": "Bean", "Probability": 0 }, { "Type": "Leaf", "Probability": 1 }]""")), "LevelElements: only one kind of piece (Leaf)" },
        { with(j => j["Goals"] = new JsonArray()), "Goals: the level has no goal" },
        { with(j => j["Goals"] = JsonNode.Parse("""[{ "Stat": 3 }]""")), "Goals[0].Stat: expected a text" },
        { with(j => j["PlannedDeliveries"] = JsonNode.Parse("""[{ "Column": 0, "Turn": 1 }]""")), "PlannedDeliveries[0].Column: 0 is outside 1..4" },
        { with(j => j["PlannedDeliveries"] = JsonNode.Parse("""[{ "Column": 5, "Turn": 1 }]""")), "PlannedDeliveries[0].Column: 5 is outside 1..4" },
        { with(j => j["RawField"] = new JsonArray("xxxx", "xxxx", "EEEE")), "RawField: the board has no active cell" },
        { with(j => j.Remove("Width")), "Width: missing" },
        { with(j => j["TurnsLimit"] = 0), "TurnsLimit: 0 is outside 1..1000" },
        { with(j => j["Goal"] = new JsonArray()), "Goal: unknown field" },
        { with(j => j["EasierVersion"] = "level 99"), "EasierVersion: 'level 99' is not a playable level" },
        { with(j => j["EasierVersion"] = "bad"), "EasierVersion: the chain of easier versions from 'bad' loops back to 'bad'" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Unplayable_file_is_refused_naming_file_and_field_and_skipped(string json, string expected)
    {
        // A good file is loaded beside the bad one to show that a refusal skips its own file and
        // leaves the rest of the library usable.
        var library = load(("levels/bad.json", json), ("levels/good.json", valid));
        // Exactly one refusal may name the file, so a loader that reported several faults for it
        // in separate entries would fail here.
        var refusal = Assert.Single(library.Refusals, r => r.Contains("bad.json"));
        Assert.StartsWith("Level file 'levels/bad.json' refused: " + expected, refusal);
        Assert.DoesNotContain(library.Refusals, r => r.Contains("good.json"));
        Assert.Null(library.Get("bad"));
        Assert.NotNull(library.Get("good"));
    }

    [Fact]
    public void Easier_versions_link_by_asset_name_and_a_refused_target_refuses_its_referrer()
    {
        // "hard" comes before its target, so linking has to work for a file that appears later in
        // the input. The two loop files refuse each other, and "top" falls with "broken", whose
        // JSON is an array and not an object.
        var library = load(
            ("levels/hard.json", with(j => j["EasierVersion"] = "hard easy")),
            ("levels/hard easy.json", valid),
            ("levels/loop a.json", with(j => j["EasierVersion"] = "loop b")),
            ("levels/loop b.json", with(j => j["EasierVersion"] = "loop a")),
            ("levels/top.json", with(j => j["EasierVersion"] = "broken")),
            ("levels/broken.json", "[]"));
        // The link is the very definition object the library holds, not an equal copy.
        Assert.Same(library.Get("hard easy"), library.Get("hard").EasierVersion);
        Assert.Equal(["hard", "hard easy"], library.Levels.Select(l => l.AssetName));
        // The four are "loop a", "loop b", "top" and "broken".
        Assert.Equal(4, library.Refusals.Count);
        Assert.Contains(library.Refusals, r => r.StartsWith("Level file 'levels/top.json' refused: EasierVersion: 'broken'"));
    }

    [Fact]
    public void Definition_without_optional_arrays_gets_the_defaults()
    {
        // Leaves out the name, the pieces, the effects, the flow, the palette and the deliveries.
        var library = load(("levels/plain.json", """{ "Width": 2, "Height": 1, "TurnsLimit": 5, "RawField": [".."], "Goals": [{ "Stat": "BellsCollected", "Target": 3 }] }"""));
        var lp = library.Get("plain");
        // Without a Name the asset name is used.
        Assert.Equal("plain", lp.Name);
        // A missing piece table gives one Dummy per cell, so 2 * 1 = 2 entries.
        Assert.Equal([LevelParametersElementType.Dummy, LevelParametersElementType.Dummy], lp.RawElements);
        Assert.Equal(5, lp.LevelElements.Length);
        // Missing flow directions stay null while missing deliveries become an empty array, so
        // code that reads the flow has to check for null.
        Assert.Null(lp.RawFlowDirections);
        Assert.Empty(lp.PlannedDeliveries);
    }
}
