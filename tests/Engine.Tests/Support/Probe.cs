/*
 * Turns lifecycle calls into lines of text in one list, so that their order across objects can be
 * compared as a plain sequence.
 */
using Engine;

namespace Engine.Tests;

/// <summary>Writes "name.Event" to a shared journal for every lifecycle call.</summary>
public class Probe : Component
{
    /// <summary>
    /// Static, so it outlives a test; the EngineTest constructor empties it.
    /// </summary>
    public static List<string> Journal { get; } = new();

    void Note(string what) => Journal.Add($"{Name}.{what}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start() => Note("Start");
    public override void Update() => Note("Update");
    public override void LateUpdate() => Note("LateUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
}
