using Engine;
using Model;

namespace Bench;

/// <summary>Finds and plays legal moves with a detector on the level's own board, in the hint's scan order or at random.</summary>
public sealed class MovePicker
{
    static readonly GridPoint Right = new(1, 0);
    static readonly GridPoint Down = new(0, 1);

    readonly Level level;
    readonly Field field;
    readonly CombinationController detector;
    readonly List<(GridPoint At, GridPoint Direction)> legal = [];

    public MovePicker(Level level)
    {
        this.level = level;
        field = level.Field;
        detector = new CombinationController(field);
    }

    /// <summary>The first swap of two ordinary pieces that matches, columns then rows; false when the board has none.</summary>
    public bool PlayFirstOrdinary()
    {
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                if (field.Elements[x, y] is not SimpleElement) continue;
                if (isOrdinary(x + 1, y) && !detector.CheckMoveForCombinations(x, y, x + 1, y).Empty) return playLegal(new GridPoint(x, y), Right);
                if (isOrdinary(x, y + 1) && !detector.CheckMoveForCombinations(x, y, x, y + 1).Empty) return playLegal(new GridPoint(x, y), Down);
            }
        }
        return false;
    }

    /// <summary>The first legal move in the hint's order: a power piece is fired, else the first matching swap.</summary>
    public bool PlayFirst() => FindFirst(out var at, out var direction) && playLegal(at, direction);

    /// <summary>The move <see cref="PlayFirst"/> would play, unplayed; a zero direction fires the power piece at the cell.</summary>
    public bool FindFirst(out GridPoint at, out GridPoint direction)
    {
        collect(stopAtFirst: true);
        (at, direction) = legal.Count > 0 ? legal[0] : (default, default);
        return legal.Count > 0;
    }

    /// <summary>Legal moves the rules refused so far (a disco swapped with a delivery item); random play draws again.</summary>
    public int Refused { get; private set; }

    /// <summary>A move drawn uniformly from all legal ones, drawn again while refused; false when none is accepted.</summary>
    public bool PlayRandom(RandomSource random)
    {
        collect(stopAtFirst: false);
        while (legal.Count > 0)
        {
            var index = random.Range(0, legal.Count);
            if (play(legal[index].At, legal[index].Direction)) return true;
            Refused++;
            legal.RemoveAt(index);
        }
        return false;
    }

    /// <summary>Legal moves as (cell, direction); a zero direction fires the power piece standing there.</summary>
    void collect(bool stopAtFirst)
    {
        legal.Clear();
        for (var x = 0; x < field.Width; x++)
        {
            for (var y = 0; y < field.Height; y++)
            {
                var at = new GridPoint(x, y);
                if (detector.IsActivationPossible(x, y)) legal.Add((at, GridPoint.Zero));
                if (!detector.CheckMoveForCombinations(x, y, x + 1, y).Empty) legal.Add((at, Right));
                if (!detector.CheckMoveForCombinations(x, y, x, y + 1).Empty) legal.Add((at, Down));
                if (stopAtFirst && legal.Count > 0) return;
            }
        }
    }

    bool isOrdinary(int x, int y) => field.IsInFieldBounds(x, y) && field.Elements[x, y] is SimpleElement;

    bool play(GridPoint at, GridPoint direction) => direction == GridPoint.Zero ? level.TryActivate(at) : level.TryMove(at, direction);

    /// <summary>On boards without delivery items a refused legal move is a fault worth stopping the benchmark for.</summary>
    bool playLegal(GridPoint at, GridPoint direction) =>
        play(at, direction) ? true : throw new InvalidOperationException($"the rules refused the legal move {at} {direction} on turn {level.Turn}");
}
