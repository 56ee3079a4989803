using System.Numerics;
using Engine;
using Model;

/// <summary>The first map area built with a handful of levels, some of them already won.</summary>
public sealed class MapWorld : SceneWorld
{
    public static readonly MapArea Area = new("tutorial", "backgrounds/map_01", 1, 6, "forest");

    public LevelParameters[] LevelDefinitions { get; private set; }
    public Paralax Map { get; private set; }
    public WalkingController Walking => Map.SceneObject.GetComponentInChildren<WalkingController>();
    public PlayerView Player => Walking.player;
    public LevelButton[] Buttons => Walking.Levels;

    public void Open(int levels = 6, params string[] completed)
    {
        foreach (var name in completed) State.SetLevelCompleted(name);
        LevelDefinitions = Levels(levels);
        Load(Area.Name, () => Map = MapSceneBuilder.Build(Area, LevelDefinitions));
    }

    /// <summary>The area with levels 1 to <paramref name="levels"/>, the files of <paramref name="refused"/> among them refused.</summary>
    public void OpenWithRefused(int levels, params int[] refused)
    {
        LevelDefinitions = Levels(levels).Where(l => !refused.Contains(MapArea.NumberOf(l.AssetName) ?? 0)).ToArray();
        var reasons = refused.ToDictionary(n => $"level {n:00}", _ => "Width: missing");
        Load(Area.Name, () => Map = MapSceneBuilder.Build(Area, LevelDefinitions, reasons));
    }

    /// <summary>Index of the button nearest to the character.</summary>
    public int NearestButton()
    {
        var at = Player.SceneObject.Position;
        return Array.IndexOf(Buttons, Buttons.MinBy(b => Vector2.Distance(b.SceneObject.Position, at)));
    }

    /// <summary>Distance from the character to a button, in map units.</summary>
    public float DistanceTo(int button) =>
        Vector2.Distance(Player.SceneObject.LocalPosition, Buttons[button].SceneObject.LocalPosition);

    public void WalkToEnd()
    {
        Walking.MovePlayerToNextLevel();
        for (var i = 0; i < 30 * 60 && Walking.IsWalking; i++) Step();
    }
}
