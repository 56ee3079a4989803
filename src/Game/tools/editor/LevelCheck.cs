using Engine;
using Model;

/// <summary>
/// What a designer must know before any bot run: the board fills without ready-made matches and offers a first move,
/// every goal can be reached in principle, delivery columns end at an acceptor, and no flow runs in a loop.
/// </summary>
public static class LevelCheck
{
    const int FillTries = 3;

    public static IReadOnlyList<CheckFinding> Run(LevelDraft draft, string folder)
    {
        var problem = LevelValidation.Validate(draft, folder);
        if (problem != null) return [new CheckFinding(false, $"The loader refuses it: {problem.Field}: {problem.Message}")];
        var findings = new List<CheckFinding>();
        var loops = FlowPaths.Loops(draft);
        findings.Add(loops.Count == 0
            ? new CheckFinding(true, "No flow runs in a loop")
            : new CheckFinding(false, $"The flow runs in a loop through {FlowPaths.Cells(loops)}"));
        findings.AddRange(fill(draft));
        findings.AddRange(GoalReach.Judge(draft));
        return findings;
    }

    /// <summary>Pieces placed by hand must not match already; then a few seeded fills must leave no match and a move.</summary>
    static IEnumerable<CheckFinding> fill(LevelDraft draft)
    {
        var parameters = LevelDefinitionReader.Read(draft.AssetName, LevelFileWriter.Write(draft)).Level;
        var placed = new Field(parameters);
        if (firstMatch(placed) is { } match)
        {
            yield return new CheckFinding(false, $"The placed pieces already match at column {match.x + 1}, row {match.y + 1}");
            yield break;
        }
        int filled = 0, movable = 0;
        for (var seed = 1; seed <= FillTries; seed++)
        {
            var level = new Level(parameters, [], progress: null, reports: null, random: new RandomSource(seed));
            level.Init();
            if (firstMatch(level.Field) == null) filled++;
            if (hasFirstMove(level.Field)) movable++;
        }
        yield return new CheckFinding(filled == FillTries, $"The board fills without ready-made matches ({filled} of {FillTries} fills)");
        yield return new CheckFinding(movable == FillTries, $"A first move exists ({movable} of {FillTries} fills)");
    }

    static GridPoint? firstMatch(Field field)
    {
        var detector = new CombinationController(field);
        for (var y = 0; y < field.Height; y++)
            for (var x = 0; x < field.Width; x++)
            {
                var combination = detector.DetectCombinationsFor(x, y);
                if (field.Elements[x, y] is SimpleElement && !combination.Empty) return new GridPoint(x, y);
            }
        return null;
    }

    static bool hasFirstMove(Field field)
    {
        var detector = new CombinationController(field);
        if (detector.IsAnyCombinationsPossible()) return true;
        for (var y = 0; y < field.Height; y++)
            for (var x = 0; x < field.Width; x++)
                if (detector.IsActivationPossible(x, y)) return true;
        return false;
    }
}
