/*
 * Pins down the rules of the effects queue itself, mostly with coroutines of a known number of
 * frames in place of real animations. Lasting writes its start and end with the frame number into
 * the journal, and tests compare those entries with the frames the rules predict. Neighbouring
 * effects with the same token form a batch, and a batch must be finished and retired before the
 * next one starts. Other tests cover failure, a change of level and a destroyed scene.
 */
using System.Collections;
using Engine;

namespace Presentation.Tests.Effects;

public sealed class EffectQueueTests : IDisposable
{
    readonly EffectsRig rig = new();
    readonly List<string> journal = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Runs_of_one_token_start_together_and_the_next_run_one_frame_after_the_last_was_seen_finished()
    {
        // d4 has the token of the first run but stands behind the "moved" effects, so it must wait
        // for them: m2 ends in frame 10, is retired in 11, and d4 starts in 12.
        foreach (var (name, token, frames) in new[] { ("d1", "deleted", 2), ("d2", "deleted", 4), ("d3", "deleted", 1), ("m1", "moved", 1), ("m2", "moved", 3), ("d4", "deleted", 1) })
            rig.Controller.EffectsQueue.Enqueue(new Effect(token, () => Lasting(name, frames)));
        Assert.True(rig.Controller.IsEffectsLive);

        rig.StepUntilIdle();

        // d2 ends in frame 5, is retired in frame 6, so the "moved" run starts in frame 7.
        Assert.Equal(
            ["1 d1", "1 d2", "1 d3", "7 m1", "7 m2", "12 d4"],
            journal.Where(e => !e.Contains("end")).ToList());
        Assert.Contains("5 d2 end", journal);
        Assert.Contains("10 m2 end", journal);
    }

    [Fact]
    public void Live_from_the_first_queued_effect_until_the_update_that_retires_the_last()
    {
        Assert.False(rig.Controller.IsEffectsLive);
        rig.Controller.EffectsQueue.Enqueue(new Effect("deleted", () => Lasting("only", 2)));
        Assert.True(rig.Controller.IsEffectsLive);

        var liveFrames = 0;
        while (rig.Controller.IsEffectsLive)
        {
            rig.Steps(1);
            liveFrames++;
        }

        // Started in frame 1, finished in frame 3, retired in the update of frame 4.
        Assert.Equal(4, liveFrames);
    }

    [Fact]
    public void A_piece_with_two_moves_in_one_batch_makes_them_in_order_while_another_piece_moves_alongside()
    {
        var piece = new ElementViewModel();
        var other = new ElementViewModel();
        var first = new ElementMovementEffect("moved", () => Lasting("piece first", 3), piece);
        var second = new ElementMovementEffect("moved", () => Lasting("piece second", 2), piece);
        rig.Controller.EffectsQueue.Enqueue(first);
        // Queued between the two moves of the first piece, to show that order is kept per piece
        // and not across the batch.
        rig.Controller.EffectsQueue.Enqueue(new ElementMovementEffect("moved", () => Lasting("other", 2), other));
        rig.Controller.EffectsQueue.Enqueue(second);

        rig.Steps(1);
        Assert.True(second.Finished, "the second effect hands its move to the running chain and ends in the frame it starts");
        // One step was already taken above. The second move ends in frame 6 and the batch is
        // retired in 7, so it stays live for the chain although the second effect has long been
        // finished.
        var frames = 1 + rig.StepUntilIdle();

        Assert.Equal(["1 piece first", "1 other", "3 other end", "4 piece first end", "4 piece second", "6 piece second end"], journal);
        Assert.Equal(7, frames);
    }

    [Fact]
    public void An_animation_that_fails_ends_its_effect_with_a_logged_error_instead_of_locking_the_board()
    {
        var errors = new List<string>();
        using (Log.Capture((level, text) => errors.Add(text)))
        {
            rig.Controller.EffectsQueue.Enqueue(new Effect("deleted", Failing));
            rig.Controller.EffectsQueue.Enqueue(new Effect("deleted", () => Lasting("healthy", 2)));
            // If the failed effect never counted as finished, the batch would stay live and the
            // limit of 20 frames would fail the test.
            rig.StepUntilIdle(20);
        }

        Assert.Contains(errors, e => e.Contains("\"deleted\" effect failed"));
        Assert.Contains("3 healthy end", journal);
    }

    [Fact]
    public void A_new_level_drops_the_effects_of_a_level_left_mid_animation()
    {
        var piece = new ElementViewModel();
        rig.Controller.EffectsQueue.Enqueue(new ElementMovementEffect("moved", () => Lasting("old level", 100), piece));
        rig.Controller.EffectsQueue.Enqueue(new Effect("deleted", () => Lasting("old queued", 1)));
        rig.Steps(3);

        rig.Send(new LevelLoadedMessage(rig.Level));

        // Checked without a step in between: the message itself must empty the queue and end the
        // running batch.
        Assert.False(rig.Controller.IsEffectsLive);
        // The same piece moves again on purpose. Were it still tied to its old chain of 100
        // frames, the new move could not end within the 10 allowed below.
        rig.Controller.EffectsQueue.Enqueue(new ElementMovementEffect("moved", () => Lasting("new level", 2), piece));
        rig.StepUntilIdle(10);
        Assert.Contains(journal, e => e.EndsWith("new level end"));
        Assert.DoesNotContain(journal, e => e.Contains("old queued"));
    }

    [Fact]
    public void A_controller_whose_scene_is_gone_no_longer_takes_messages()
    {
        var controller = rig.Controller;
        // Dispose of the test class runs the rig's Dispose a second time, so that has to tolerate
        // a scene already destroyed. The sender is not part of the scene and can still send.
        rig.Dispose();

        rig.Send(new ElementMovedMessage(new ElementViewModel(), new Model.GridPoint(0, 0), new Model.GridPoint(0, 1)));

        Assert.Empty(controller.EffectsQueue);
        Assert.Null(EffectsQueueController.Instance);
    }

    /// <summary>
    /// Being an iterator, it writes its first entry when the coroutine first runs, not when it is
    /// created. Started in frame 1 with 2 frames, it ends in frame 3.
    /// </summary>
    IEnumerator Lasting(string name, int frames)
    {
        journal.Add($"{Time.FrameCount} {name}");
        for (var i = 0; i < frames; i++) yield return null;
        journal.Add($"{Time.FrameCount} {name} end");
    }

    static IEnumerator Failing()
    {
        // Yielding first makes the exception come from a resumed coroutine, not from its start.
        yield return null;
        throw new InvalidOperationException("broken clip");
    }
}
