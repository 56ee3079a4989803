namespace Model;

// Two power pieces swapped into each other, and boosters.
public partial class Level
{
    /// <summary>Two power pieces swapped into each other become one combo piece where the dragged piece now stands.</summary>
    void checkForPowerCombo(ReadOnlySpan<GridPoint> points)
    {
        if (points.Length < 2) return;
        if (field.Elements[points[0]] is not PowerElement a || field.Elements[points[1]] is not PowerElement b) return;
        var combo = PowerCombos.Make(a, b);
        if (combo == null) return;
        RemoveElementAt(points[0]);
        RemoveElementAt(points[1]);
        if (field.HasEffectOn(points[0], FieldEffect.Grass) || field.HasEffectOn(points[1], FieldEffect.Grass))
        {
            foreach (var point in points)
            {
                if (!field.HasEffectOn(point, FieldEffect.Grass)) coverCell(point);
            }
        }
        AddElementAt(points[0], combo);
    }

    public void ActivateBooster(Booster booster, GridPoint point)
    {
        if (booster == null) return;
        processCombinations([booster.Activate(this, point)]);
        BoosterActivated?.Invoke(booster);
    }
}
