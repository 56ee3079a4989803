/*
 * Runs LevelCheck on small boards and looks for one expected finding in each. The board name links
 * the table to the switch in draft, which builds the board; a name without a case there, such as
 * "plain board", gets the untouched 4 × 4 draft. A new row therefore needs a matching case unless
 * the plain board will do.
 */
using Model;

namespace Tools.Tests.Editor;

public class LevelCheckTests
{
    /// <summary>
    /// Columns and rows in the findings count from one: the '&gt;' at x 1, y 1 of the flow loop is
    /// reported as (2, 2). A row may give just the start of a finding.
    /// </summary>
    public static TheoryData<string, string, bool> Cases => new()
    {
        { "plain board", "No flow runs in a loop", true },
        { "plain board", "A first move exists", true },
        { "plain board", "BellsCollected: 10 to collect", true },
        { "flow loop", "The flow runs in a loop through (2, 2), (3, 2), (3, 3), (2, 3)", false },
        { "placed match", "The placed pieces already match at column 1, row 1", false },
        { "kind missing", "BellsCollected: Bell is neither in the palette nor on the board", false },
        { "kind on board", "BellsCollected: 10 to collect, Bell is on 1 cells", true },
        { "no grass", "CellsCovered: there is no grass to spread from", false },
        { "grass", "CellsCovered: 15 cells to cover from 1 grass cells", true },
        { "no stumps", "StumpsRemoved: there are no stumps on the board", false },
        { "delivery to acceptor", "Every delivery column reaches an acceptor", true },
        { "delivery without acceptor", "No acceptor at the end of the fall for column 2", false },
        { "too few deliveries", "DeliveredItems: 3 to deliver but only 1 on the board or planned", false },
        { "refused", "The loader refuses it: Goals: the level has no goal", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Check_reports_what_a_designer_must_know_without_bot_runs(string board, string finding, bool ok)
    {
        using var folder = new EditorFolder();
        var findings = LevelCheck.Run(draft(board), folder.Path);

        // Fails when no finding starts with the text, and also when two do, so the start must be
        // long enough to be unique.
        var found = Assert.Single(findings, f => f.Text.StartsWith(finding));
        Assert.Equal(ok, found.Ok);
    }

    static LevelDraft draft(string board)
    {
        var draft = Drafts.Board(size: 4);
        switch (board)
        {
            case "flow loop": draft = Drafts.Board(flows: ["....", ".>v.", ".^<.", "...."]); break;
            case "placed match": draft = Drafts.Board(pieces: ["111.", "....", "....", "...."]); break;
            case "kind missing": draft.Palette.RemoveAll(p => p.Type == SimpleElementType.Bell); break;
            case "kind on board":
                // With bells out of the palette, the one placed at index 5 is the only source,
                // which turns the "kind missing" failure into a passing finding.
                draft.Palette.RemoveAll(p => p.Type == SimpleElementType.Bell);
                draft.Pieces[5] = LevelParametersElementType.Bell;
                break;
            case "no grass": draft.Goals = [new Goal(LevelStats.CellsCovered, 0)]; break;
            case "grass":
                // The goal itself says 0; the finding's 15 comes from the board, 16 cells less the
                // one that already has grass.
                draft.Goals = [new Goal(LevelStats.CellsCovered, 0)];
                draft.Effects[0] = FieldEffect.Grass;
                break;
            case "no stumps": draft.Goals = [new Goal(LevelStats.StumpsRemoved, 0)]; break;
            case "delivery to acceptor":
                draft = Drafts.Board(cells: ["....", "....", "....", ".A.."]);
                draft.Goals = [new Goal(LevelStats.DeliveredItems, 1)];
                draft.Deliveries.Add(new PlannedDelivery(2, 1));
                break;
            case "delivery without acceptor":
            case "too few deliveries":
                // Both cases use a board whose only acceptor is under column 1. One expects the
                // delivery in column 2 to find no acceptor, the other asks for 3 items with a
                // single delivery planned.
                draft = Drafts.Board(cells: ["....", "....", "....", "A..."]);
                draft.Goals = [new Goal(LevelStats.DeliveredItems, board == "too few deliveries" ? 3 : 1)];
                draft.Deliveries.Add(new PlannedDelivery(board == "too few deliveries" ? 1 : 2, 1));
                break;
            case "refused": draft.Goals.Clear(); break;
        }
        return draft;
    }
}
