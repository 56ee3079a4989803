using System.Numerics;
using Engine;
using Model;

/// <summary>
/// Lays out one map area as an editor would: the picture, a drifting foreground layer, the path,
/// the level buttons along it, the figures that tell their lines when tapped, and the player's
/// character beside the first level not yet won.
/// </summary>
public static class MapSceneBuilder
{
    const float FirstButtonAt = 0.08f;
    const float LastButtonAt = 0.95f;
    const float ForegroundShift = 3f;
    static readonly Vector2 homeDoorPixel = new(430f, 1210f);
    static readonly Vector2 nextAreaPixel = new(450f, 150f);
    static readonly Vector2 previousAreaPixel = new(130f, 1860f);

    /// <param name="refused">Level files that could not be loaded, by asset name: each keeps its place as a closed button.</param>
    public static Paralax Build(MapArea area, IReadOnlyList<LevelParameters> levels, IReadOnlyDictionary<string, string> refused = null)
    {
        var root = new SceneObject("Map");
        var map = root.AddComponent<Paralax>();
        var picture = MapPicture.PixelSize / MapPicture.PixelsPerUnit;
        root.AddComponent<BoxCollider>().Size = picture;
        var background = backgroundLayer(root, area.Background);
        map.dragZone = background.GetComponent<SpriteRenderer>();
        var walking = walkingArea(root, levels, RefusedInArea(area, refused), area.Tokens);
        map.layers = [background, MapForeground.Build(root, picture, area.Name, area.Drift)];
        map.EffectStrength = ForegroundShift;
        walking.player = CharacterBuilder.Build(walking.SceneObject);
        exits(root, area);
        foreach (var talker in MapTalker.Of(area.Name)) MapTalkerBuilder.Build(root, talker);
        root.AddComponent<MapStartFocus>();
        return map;
    }

    static void exits(SceneObject root, MapArea area)
    {
        AreaExitBuilder.HomeDoor(root, MapPicture.ToLocal(homeDoorPixel));
        if (area.NextArea != null)
            AreaExitBuilder.Signpost(root, MapPicture.ToLocal(nextAreaPixel), area.NextArea, area.ExitLevel, "map_next_area");
        var previous = MapScenes.Areas.FirstOrDefault(a => a.NextArea == area.Name);
        if (previous != null) AreaExitBuilder.Signpost(root, MapPicture.ToLocal(previousAreaPixel), previous.Name, null, "map_previous_area");
    }

    static SceneObject backgroundLayer(SceneObject parent, string art)
    {
        var background = new SceneObject("Background", parent);
        background.AddComponent<SpriteRenderer>().Sprite = new Sprite(art, MapPicture.PixelsPerUnit);
        return background;
    }

    static WalkingController walkingArea(SceneObject parent, IReadOnlyList<LevelParameters> levels, IReadOnlyList<int> refused, string tokens)
    {
        var area = new SceneObject("Walking area", parent);
        var path = MapPicture.Path();
        var places = Places(levels, refused);
        var spots = MapPicture.Spread(path, places.Count, FirstButtonAt, LastButtonAt);
        var beside = StandSpots.Offsets(spots);
        var walking = area.AddComponent<WalkingController>();
        walking.Pathline = pathLine(area, StandSpots.WalkingLine(path, spots, beside));
        walking.walkingAreaBounds = bounds(path);
        var buttons = new List<LevelButton>();
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i].Level is not { } level)
            {
                LevelButtonBuilder.BuildRefused(area, places[i].Number, spots[i], tokens);
                continue;
            }
            var button = LevelButtonBuilder.Build(area, level, places[i].Number, spots[i], tokens);
            button.StandOffset = -beside[i] / walking.UpperScale;
            buttons.Add(button);
        }
        walking.Levels = [.. buttons];
        return walking;
    }

    /// <summary>Numbers of the area's refused level files ("level 05" that could not be loaded → 5).</summary>
    static IReadOnlyList<int> RefusedInArea(MapArea area, IReadOnlyDictionary<string, string> refused) =>
        (refused?.Keys ?? []).Select(MapArea.NumberOf).OfType<int>().Where(area.Holds).ToList();

    /// <summary>The buttons in number order, refused levels among them at their own numbers so none shifts.</summary>
    static List<(int Number, LevelParameters Level)> Places(IReadOnlyList<LevelParameters> levels, IReadOnlyList<int> refused) =>
        levels.Select((level, i) => (number(level, i), level))
            .Concat(refused.Select(n => (n, (LevelParameters)null)))
            .OrderBy(p => p.Item1)
            .ToList();

    static LineRenderer pathLine(SceneObject parent, Vector2[] path)
    {
        var line = new SceneObject("Path", parent);
        var renderer = line.AddComponent<LineRenderer>();
        renderer.Width = 0.25f;
        renderer.Color = Color.FromHex("#c9965a90");
        renderer.SortingOrder = 1;
        // The sand of the picture shows the way; the walking line runs beside the tokens and stays undrawn.
        renderer.Enabled = false;
        line.AddComponent<MapPath>().LocalPoints = path;
        return renderer;
    }

    /// <summary>Bottom-left corner and size, y up.</summary>
    static ScreenRect bounds(Vector2[] path)
    {
        var bottom = path.Min(p => p.Y);
        var left = path.Min(p => p.X);
        return new ScreenRect(left, bottom, path.Max(p => p.X) - left, path.Max(p => p.Y) - bottom);
    }

    /// <summary>The number shown on the token: the one in the level's asset name ("level 07" → 7), else its place on the map.</summary>
    static int number(LevelParameters level, int index) => MapArea.NumberOf(level.AssetName) ?? index + 1;
}
