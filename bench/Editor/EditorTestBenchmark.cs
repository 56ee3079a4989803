/*
 * Setup begins an editing session on a temporary folder and loads the editor scene; each operation
 * then starts a test through that scene's controller and steps the runtime until the session
 * reports it done. The runtime, frame timings and log tally live across operations, so the printed
 * totals include the warm-up iteration. Cleanup reads only the last test's result.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;

namespace Bench;

/// <summary>
/// The editor's Test button on a 25-turn 9 × 9 level: 1000 tester runs in the background while the headless editor
/// scene keeps stepping frames; one operation ends when the result is shown. Prints the frames stepped meanwhile and
/// their durations.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class EditorTestBenchmark
{
    const float FrameTime = 1f / 60f;
    EngineRuntime runtime;
    string folder;
    FrameTimes frames;
    int frameCount;
    LogTally log;

    [GlobalSetup]
    public void Setup()
    {
        BenchSandbox.Use();
        log = new LogTally();
        folder = Directory.CreateTempSubdirectory("meadow-bench-editor-").FullName;
        runtime = new EngineRuntime();
        EditorScene.Register();
        EditorSession.UseScratchPlayer();
        EditorSession.Begin(null, folder);
        EditorSession.Editing.Replace(LevelDraft.From(BenchBoards.TwentyFiveTurns()));
        SceneManager.LoadSceneAsync(EditorScene.Name);
        // The load advances as the runtime steps; these ten frames, about 0.17 s of game time,
        // come before TestButton looks up the controller.
        for (var i = 0; i < 10; i++) runtime.Step(FrameTime);
        frames = new FrameTimes();
    }

    [Benchmark]
    public LevelTestResult TestButton()
    {
        Component.FindObjectOfType<EditorController>().RunTest();
        while (!EditorSession.Test.IsDone) step();
        step();
        return EditorSession.Test.Result ?? throw new InvalidOperationException("the test ended without a result; " + log.Summary());
    }

    void step()
    {
        var start = frames.Start();
        runtime.Step(FrameTime);
        // The list is discarded; building it puts its cost into the timed frame without a window.
        runtime.BuildDrawList();
        frames.Stop(start);
        frameCount++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Without a test the result is null and its figures print blank.
        var result = EditorSession.Test?.Result;
        Console.WriteLine($"// {frameCount} editor frames stepped during the tests ({frames.Summary()}); last series {result?.Runs} runs, win rate {result?.WinRate:0.0}%, tester time {result?.Seconds:0.00} s; {log.Summary()}");
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
