using Engine;

namespace Model;

/// <summary>Draws ordinary piece types from a palette and fills a board without ready-made matches.</summary>
public class SimpleRandomGenerator
{
    const int Attempts = 1000;
    const int Redraws = 100;

    readonly RandomSource random;

    public SimpleRandomGenerator(RandomSource random) => this.random = random;

    /// <summary>A type drawn by weight; the first entry when rounding leaves the draw past the total.</summary>
    public SimpleElementType GetCell(SimpleElementParameters[] cellTypes)
    {
        var sum = 0f;
        foreach (var entry in cellTypes) sum += entry.Probability;
        var r = random.Range(0f, sum);
        var total = 0f;
        foreach (var entry in cellTypes)
        {
            total += entry.Probability;
            if (total >= r) return entry.Type;
        }
        return cellTypes[0].Type;
    }

    /// <summary>Fills every empty fillable cell so that nothing matches and at least one move exists.</summary>
    public void FillWith(Field field, SimpleElementParameters[] cellTypes)
    {
        var detector = new CombinationController(field);
        var snapshot = field.Elements.Clone();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            restore(field, snapshot);
            var ok = fillAttempt(field, detector, cellTypes);
            if (ok) ok = !hasAnyCombination(field, detector);
            if (ok && detector.IsAnyCombinationsPossible()) return;
        }
        Log.Error("Generation failed!");
    }

    static void restore(Field field, MVVM.ObservableMatrix<BaseElement> snapshot)
    {
        foreach (var p in field.AllCells()) field.Elements[p] = snapshot[p];
    }

    bool fillAttempt(Field field, CombinationController detector, SimpleElementParameters[] cellTypes)
    {
        var ok = true;
        for (var y = 0; y < field.Height; y++)
        {
            for (var x = 0; x < field.Width; x++)
            {
                if (!field.IsCellCanBeFilled(x, y)) continue;
                var piece = new SimpleElement(GetCell(cellTypes));
                field.Elements[x, y] = piece;
                if (!detector.DetectCombinationsFor(x, y).Empty && !redraw(piece, x, y, detector, cellTypes)) ok = false;
            }
        }
        return ok;
    }

    /// <summary>False when the cap of re-draws was reached, whatever the last one gave.</summary>
    bool redraw(SimpleElement piece, int x, int y, CombinationController detector, SimpleElementParameters[] cellTypes)
    {
        for (var count = 1; count <= Redraws; count++)
        {
            piece.Type = GetCell(cellTypes);
            if (count == Redraws) return false;
            if (detector.DetectCombinationsFor(x, y).Empty) return true;
        }
        return false;
    }

    static bool hasAnyCombination(Field field, CombinationController detector)
    {
        for (var y = 0; y < field.Height; y++)
        {
            for (var x = 0; x < field.Width; x++)
            {
                if (!detector.DetectCombinationsFor(x, y).Empty) return true;
            }
        }
        return false;
    }
}
