using Engine;

/// <summary>
/// The demo modes: a fixed level played by a scripted drag, for window tests and screenshots. The scene holds
/// only the <see cref="DemoDirector"/>; the level itself opens in the real level scene beside it.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    /// <summary>Registers the swap demo and names its scene.</summary>
    public static string Swap() => Register(DemoBoards.Swap());

    /// <summary>Registers the demo that wins its level with the one swap and names its scene.</summary>
    public static string Win() => Register(DemoBoards.Win());

    /// <summary>Registers the demo that fails its level with the one swap (one goal met) and names its scene.</summary>
    public static string Fail() => Register(DemoBoards.Fail());

    /// <summary>Registers the demo of the named combo (one of <see cref="DemoBoards.ComboNames"/>) and names its scene.</summary>
    public static string Combo(string name) => Register(DemoBoards.Combo(name));

    static string Register(DemoScript script)
    {
        SceneManager.Register(Name, _ => new SceneObject("Demo director").AddComponent<DemoDirector>().Script = script);
        return Name;
    }
}
