/*
 * Checks which drafts LevelValidation accepts and how it names the file and field at fault. The
 * refusal test starts from the board of Drafts.Board and spoils one thing per case, so the
 * reported problem can be put down to that change. Easier versions are looked up by name in the
 * folder, so the tests write those files before they validate.
 */
using Model;

namespace Tools.Tests.Editor;

public class LevelValidationTests
{
    /// <summary>
    /// The first value picks a branch of the switch in the test below, the second is the field
    /// expected in the problem. A new label needs its own case, or it falls into the default branch
    /// and tests the slash in the asset name instead.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "no goal", "Goals" },
        { "empty palette", "LevelElements" },
        { "no active cell", "RawField" },
        { "delivery outside the board", "PlannedDeliveries[0].Column" },
        { "goal target too large", "Goals[0].Target" },
        { "no turns", "TurnsLimit" },
        { "missing easier version", "EasierVersion" },
        { "easier version loops", "EasierVersion" },
        { "asset name with a slash", "(file)" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_draft_the_loader_would_refuse_is_named_by_its_file_and_field(string fault, string field)
    {
        using var folder = new EditorFolder();
        // This file names the draft as its own easier version. Once the draft names it too, the
        // chain runs draft, loop easy, draft, although the draft itself is never saved.
        File.WriteAllText(folder.File("loop easy"), LevelFileWriter.Write(easierNamed("loop easy", "draft")));
        var draft = Drafts.Board();
        switch (fault)
        {
            case "no goal": draft.Goals.Clear(); break;
            case "empty palette": draft.Palette.Clear(); break;
            case "no active cell": Array.Fill(draft.Cells, CellType.None); break;
            // The arguments are column, then turn.
            case "delivery outside the board": draft.Deliveries.Add(new PlannedDelivery(4, 1)); break;
            case "goal target too large": draft.Goals[0] = new Goal(LevelStats.BellsCollected, 100001); break;
            case "no turns": draft.TurnsLimit = 0; break;
            case "missing easier version": draft.EasierVersion = "nowhere"; break;
            case "easier version loops": draft.EasierVersion = "loop easy"; break;
            default: draft.AssetName = "a/b"; break;
        }

        var problem = LevelValidation.Validate(draft, folder.Path);

        Assert.NotNull(problem);
        Assert.Equal(field, problem.Field);
        Assert.Equal(LevelFolder.FileName(draft.AssetName), problem.File);
    }

    [Fact]
    public void A_playable_draft_with_a_chain_of_easier_versions_passes()
    {
        using var folder = new EditorFolder();
        // The chain runs from draft to draft easy to draft easier, and both linked files must
        // exist for it to be followed.
        File.WriteAllText(folder.File("draft easy"), LevelFileWriter.Write(easierNamed("draft easy", "draft easier")));
        File.WriteAllText(folder.File("draft easier"), LevelFileWriter.Write(easierNamed("draft easier", "")));
        var draft = Drafts.Board();
        draft.EasierVersion = "draft easy";
        draft.AttemptsToFail = 3;

        Assert.Null(LevelValidation.Validate(draft, folder.Path));
    }

    static LevelDraft easierNamed(string assetName, string easier)
    {
        var draft = Drafts.Board();
        draft.AssetName = assetName;
        draft.EasierVersion = easier;
        return draft;
    }
}
