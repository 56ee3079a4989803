/*
 * Runs a notification toast through simulated frames and a hand-moved clock: the message is
 * scheduled one minute ahead, the clock jumps two, and the panel must appear with its text and
 * then go away.
 */
using Engine;

public sealed class NotificationToastTests : IDisposable
{
    readonly MetaWorld world = new();
    readonly EngineRuntime runtime = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_due_notification_slides_in_with_its_texts_then_leaves()
    {
        var host = new SceneObject("notifications");
        var controller = host.AddComponent<NotificationController>();
        host.AddComponent<NotificationToast>();
        Frames(1);
        controller.ScheduleLivesRestored(world.Clock.Now.AddMinutes(1));
        world.Clock.Advance(TimeSpan.FromMinutes(2));

        Frames(12);

        var panel = host.Find("Notifications/Toast");
        Assert.True(panel.ActiveSelf);
        Assert.Contains(panel.GetComponentsInChildren<TextLabel>(), l => l.Text == "Lives restored!");
        Assert.True(panel.LocalPosition.Y > 0f, "shown below the top edge");

        // Another 120 frames make four seconds, by which time the panel must have deactivated
        // itself.
        Frames(30 * 4);
        Assert.False(panel.ActiveSelf);
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++) runtime.Step(1f / 30f);
    }
}
