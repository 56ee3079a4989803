/*
 * Puts extra pieces on the board, either when the player continues after the last turn or as
 * boosters bought before play. Both ways work in two stages: addReplecements draws free cells into
 * a Combination without touching the board, and applyPlacements then swaps the pieces in. No match
 * pass or turn follows. The board must exist, so Init comes first.
 */
using Engine;

namespace Model;

// Continuations after running out of turns, and the boosters chosen before a level.
public partial class Level
{
    const int PlacementTries = 100;

    /// <summary>The offer the next continuation takes; an empty offer when the level was given none.</summary>
    public NoTurnsOffer CurrentOffer => noTurnOffers.Length == 0 ? default : noTurnOffers[offerIndex];

    /// <summary>
    /// Takes back the failed attempt that processFail recorded and raises the turn limit. Listeners
    /// hear of the continuation before the new pieces appear.
    /// </summary>
    public void OneMoreTry()
    {
        if (noTurnOffers.Length == 0)
        {
            Log.Error($"Level {Name} has no out-of-turns offer to continue with");
            return;
        }
        progress?.DecreaseLevelFailedAttempt(Name);
        var offer = CurrentOffer;
        TurnsLimit += offer.ExtraTurns;
        var combo = GetReplacementsCombination(offer);
        // The last offer repeats: with three offers the index goes 0, 1, 2, 2. The offer in use
        // was read above, before this step.
        offerIndex = Math.Min(noTurnOffers.Length - 1, offerIndex + 1);
        LevelContinued?.Invoke();
        applyPlacements(combo);
    }

    /// <summary>
    /// Reads the board and draws random cells only. The calls share one combo, so a later kind
    /// cannot take a cell chosen for an earlier one.
    /// </summary>
    public Combination GetReplacementsCombination(NoTurnsOffer offer)
    {
        var combo = newPlacements();
        addReplecements(ref combo, offer.ExtraBottles, () => new BombElement());
        addReplecements(ref combo, offer.ExtraChickens, () => new ChickenElement());
        addReplecements(ref combo, offer.ExtraDiscoshrooms, () => new DiscoElement());
        addReplecements(ref combo, offer.ExtraGnomes, newGnome);
        return combo;
    }

    /// <summary>Each piece takes a random ordinary piece's cell free of vine, branches and stumps; after 100 tries it is dropped.</summary>
    public void addReplecements(ref Combination combo, int amount, Func<BaseElement> getReplacement)
    {
        for (var piece = 0; piece < amount; piece++)
        {
            for (var attempt = 0; attempt < PlacementTries; attempt++)
            {
                var cell = new GridPoint(Random.Range(0, field.Width), Random.Range(0, field.Height));
                if (!canTakePowerup(combo, cell)) continue;
                combo.Cells.Add(cell);
                // The factory is called once per placed piece, so no two cells share an instance.
                combo.Replacements[cell] = getReplacement();
                break;
            }
        }
    }

    /// <summary>The pre-level boosters: a gnome choice places a bomb and a rocket, taking a bottle and a gnome.</summary>
    public void AddPowerups(bool gnome, bool chicken, bool disco)
    {
        // Each flag becomes 0 or 1 and serves both as the price taken from progress and as the
        // number of pieces placed.
        int gnomes = gnome ? 1 : 0, chickens = chicken ? 1 : 0, discos = disco ? 1 : 0;
        if (progress != null)
        {
            progress.Mushrooms -= discos;
            progress.Bottles -= gnomes;
            progress.Chickens -= chickens;
            progress.Gnomes -= gnomes;
        }
        var combo = newPlacements();
        addReplecements(ref combo, gnomes, () => new BombElement());
        addReplecements(ref combo, discos, () => new DiscoElement());
        addReplecements(ref combo, chickens, () => new ChickenElement());
        addReplecements(ref combo, gnomes, newGnome);
        applyPlacements(combo);
    }

    static Combination newPlacements() => new() { Cells = [], Replacements = new OrderedDictionary<GridPoint, BaseElement>() };

    BaseElement newGnome() => new RocketElement(Random.Range(0f, 1f) < 0.5f ? new GridPoint(1, 0) : new GridPoint(0, 1));

    /// <summary>
    /// The cell must lie on the board, as the effects are indexed without a bounds check. Asking
    /// for a SimpleElement also rules out empty cells, power pieces and delivery items.
    /// </summary>
    bool canTakePowerup(Combination combo, GridPoint cell) =>
        !combo.Replacements.ContainsKey(cell)
        && (field.FieldEffects[cell.x, cell.y] & (FieldEffect.Branches | FieldEffect.Stump | FieldEffect.Vine)) == 0
        && field.Elements[cell] is SimpleElement;

    void applyPlacements(Combination combo)
    {
        foreach (var (cell, piece) in combo.Replacements)
        {
            // Removing first announces the old piece's deletion, which AddElementAt would not do.
            // It also breaks branches and stumps next to the cell, but the removed piece itself is
            // not counted.
            RemoveElementAt(cell);
            AddElementAt(cell, piece);
        }
    }
}
