/*
 * Pins the JSON that LevelFileWriter produces from a LevelDraft and how LevelDefinitionReader
 * takes it back. One test compares the whole text with a fixed layout; the others send drafts
 * through the writer and then the reader and compare what returns. A deliberate change of layout
 * has to be repeated in the expected text here, while the round trips must go on holding.
 */
using Engine;
using Model;

namespace Tools.Tests.Editor;

public class LevelFileWriterTests
{
    [Fact]
    public void Writes_the_hand_written_layout_with_codes_rows_and_only_the_fields_that_differ_from_their_default()
    {
        // The name, the size and the limit of 25 turns in the expected text are not set in this
        // test; they come from Drafts.Board.
        var draft = Drafts.Board(
            cells: ["x..", "...", "..A"],
            pieces: [".V.", "..P", "..."],
            effects: ["...", "G9.", "..."],
            flows: ["...", ">..", "..."]);
        // Index 6 is row 2, column 0 of the 3-wide board. Three flags in one cell have no
        // one-character code, so that row alone is expected as an array of names.
        draft.Effects[8 - 2] = FieldEffect.Branches | FieldEffect.Vine | FieldEffect.Stump;
        draft.Palette = [new(SimpleElementType.Bell, 1f), new(SimpleElementType.Leaf, 0.25f)];
        // The expected text keeps the target 12 but drops the 40, which pins when a goal's Target
        // is left out.
        draft.Goals = [new(LevelStats.BellsCollected, 12), new(LevelStats.CellsCovered, 40)];
        draft.Deliveries = [new(3, 5)];
        draft.EasierVersion = "draft easy";
        draft.AttemptsToFail = 2;

        // A raw string takes the line endings of the source file, so they are brought to \n before
        // comparing. The blank last line stands for the newline that ends the file.
        Assert.Equal("""
            {
              "Name": "Draft",
              "Width": 3,
              "Height": 3,
              "TurnsLimit": 25,
              "RawField": [
                "x..",
                "...",
                "..A"
              ],
              "RawElements": [
                ".V.",
                "..P",
                "..."
              ],
              "RawFieldEffects": [
                "...",
                "G9.",
                ["Branches|Vine|Stump", "None", "None"]
              ],
              "RawFlowDirections": [
                "...",
                ">..",
                "..."
              ],
              "LevelElements": [
                { "Type": "Bell", "Probability": 1 },
                { "Type": "Leaf", "Probability": 0.25 }
              ],
              "Goals": [
                { "Stat": "BellsCollected", "Target": 12 },
                { "Stat": "CellsCovered" }
              ],
              "PlannedDeliveries": [
                { "Column": 3, "Turn": 5 }
              ],
              "AttemptsToFail": 2,
              "EasierVersion": "draft easy"
            }

            """.Replace("\r\n", "\n"), LevelFileWriter.Write(draft));
    }

    [Fact]
    public void Every_content_level_reads_back_from_its_written_text_as_the_same_definition()
    {
        var library = LevelLibrary.FromTexts(Resources.List(LevelLibrary.Folder, "*.json").Select(p => (p, Resources.LoadText(p))));
        // Without this an empty content folder would pass, as the loop would check nothing.
        Assert.NotEmpty(library.Levels);
        foreach (var level in library.Levels)
        {
            var draft = LevelDraft.From(level);
            var text = LevelFileWriter.Write(draft);
            var read = LevelDefinitionReader.Read(level.AssetName, text);
            Assert.Equal(level.EasierVersion?.AssetName, read.EasierVersion);
            // The reader returns the easier version as a name beside the level, so the name is put
            // on the second draft by hand before the two are compared.
            var again = LevelDraft.From(read.Level);
            again.EasierVersion = read.EasierVersion ?? "";
            Assert.True(LevelEditing.Same(draft, again), level.AssetName);
            // Both drafts go through LevelDraft.From, so a loss there could cancel out in Same.
            // Comparing the definitions themselves would still show it.
            Assert.Equal(level.RawField, read.Level.RawField);
            Assert.Equal(level.RawElements, read.Level.RawElements);
            Assert.Equal(level.RawFieldEffects, read.Level.RawFieldEffects);
            Assert.Equal(level.Goals.Select(g => g.Stat), read.Level.Goals.Select(g => g.Stat));
        }
    }

    [Fact]
    public void Texts_with_quotes_and_other_alphabets_stay_readable_and_valid()
    {
        var draft = Drafts.Board();
        draft.Name = "Сад \"у реки\"";
        var read = LevelDefinitionReader.Read("draft", LevelFileWriter.Write(draft)).Level;
        Assert.Contains("\"Name\": \"Сад \\\"у реки\\\"\"", LevelFileWriter.Write(draft));
        Assert.Equal(draft.Name, read.Name);
    }
}
