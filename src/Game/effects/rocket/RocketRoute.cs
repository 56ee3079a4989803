using Model;

/// <summary>One rocket's flight: from its cell off the board, 15 cells towards smaller coordinates.</summary>
public readonly record struct RocketRoute(GridPoint From, GridPoint To)
{
    public const int FlightCells = 15;

    /// <summary>The main rocket and, for the combos, the spares: one at right angles for a cross, five for three lines each way.</summary>
    public static List<RocketRoute> For(RockectEffectState.Mode mode, GridPoint point, GridPoint direction)
    {
        var target = point + direction * -FlightCells;
        var routes = new List<RocketRoute> { new(point, target) };
        if (mode == RockectEffectState.Mode.Single) return routes;
        var spareDirection = direction.x == 0 ? new GridPoint(1, 0) : new GridPoint(0, 1);
        var spareTarget = point + spareDirection * -FlightCells;
        routes.Add(new RocketRoute(point, spareTarget));
        if (mode != RockectEffectState.Mode.Triple) return routes;
        routes.Add(new RocketRoute(point + spareDirection, target + spareDirection));
        routes.Add(new RocketRoute(point - spareDirection, target - spareDirection));
        routes.Add(new RocketRoute(point + direction, spareTarget + direction));
        routes.Add(new RocketRoute(point - direction, spareTarget - direction));
        return routes;
    }

    /// <summary>The spare look: the gnome faces left on a horizontal flight.</summary>
    public string SpecialState => (To - From).y == 0 ? "gnome_left" : "gnome";
}
