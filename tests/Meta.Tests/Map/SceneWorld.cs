using System.Numerics;
using Engine;
using Model;

/// <summary>
/// A headless runtime on the test player state with a host standing in for the game controller;
/// content scenes are registered and loaded the way the game loads them into "main".
/// </summary>
public class SceneWorld : MetaWorld
{
    public const float Frame = 1f / 30;

    public SceneWorld()
    {
        Runtime = new EngineRuntime();
        Host = new SceneObject("Host").AddComponent<TestHost>();
    }

    public EngineRuntime Runtime { get; }
    public TestHost Host { get; }

    public static LevelParameters[] Levels(int count) =>
        Enumerable.Range(1, count).Select(i => new LevelParameters { AssetName = $"level {i:00}", Name = $"level {i:00}" }).ToArray();

    /// <summary>Builds a scene with the builder and steps until it is loaded and has run its first frame.</summary>
    public void Load(string name, Action build)
    {
        SceneManager.Register(name, _ => build());
        var load = SceneManager.LoadSceneAsync(name);
        for (var i = 0; i < 10 && !load.IsDone; i++) Step();
        Assert.True(load.IsDone, $"scene '{name}' did not load: {load.Error}");
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public Vector2 ScreenOf(SceneObject o) => Camera.MainOrDefault.WorldToScreenPoint(o.Position);

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Runtime.Input.PointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Runtime.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Runtime.Input.PointerUp(to);
        Step();
    }

    public void Tap(Vector2 at)
    {
        Runtime.Input.PointerDown(at);
        Step();
        Runtime.Input.PointerUp(at);
        Step();
    }
}
