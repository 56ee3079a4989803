using Engine;
using Engine.RaylibBackend;

namespace Bench;

/// <summary>
/// Puts a drawn benchmark's art on the GPU as a screen change does in the game: says which atlas groups the scene
/// draws from and steps frames until those pages are in, then loads the scene, so no frame draws it with its pages
/// still filling. Throws when the renderer still draws only part of the frame's list, since the benchmark would then
/// time a screen with its pictures missing.
/// </summary>
public static class ScreenArtSettle
{
    public static void Run(RaylibHost host, EngineRuntime runtime, IReadOnlyCollection<string> groups, Action load)
    {
        ArtArrival.Expect(groups);
        while (!host.Art.IsDone || !ArtArrival.ExpectedIn()) host.RunFrame();
        load();
        host.RunFrame();
        var listed = runtime.BuildDrawList().Count(c => c.Kind == DrawKind.Sprite);
        var drawn = host.LastFrameBatches.DrawCalls;
        if (drawn < listed) throw new InvalidOperationException($"the renderer drew {drawn} of the {listed} sprites listed; is every atlas group the scene uses expected?");
    }
}
