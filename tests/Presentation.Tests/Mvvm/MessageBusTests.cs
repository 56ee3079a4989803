/*
 * Pins down the delivery rules of the message bus: order, nesting, changes during a send, weak
 * references and errors. The subscribers write into one shared journal, so the order across them
 * can be compared as a single list. The test framework creates a new instance per test, which
 * gives each one an empty bus and journal. The weak-reference tests rely on RegisterTemporary and
 * Collect to leave a dead entry behind.
 */
using System.Runtime.CompilerServices;
using MVVM;

namespace Presentation.Tests.Mvvm;

public class MessageBusTests
{
    readonly MessageBus bus = new();
    readonly List<string> journal = [];

    sealed class Ping : MessageBase;

    RecordingSubscriber Subscriber(string name) => new(name, journal);

    [Fact]
    public void DeliversInFirstRegistrationOrderAndListsASubscriberOnce()
    {
        var a = Subscriber("a");
        var b = Subscriber("b");
        bus.Register("t", b);
        bus.Register("t", a);
        // Registering b again neither moves it behind a nor adds a second entry.
        bus.Register("t", b);

        bus.Notify("t", this, new Ping());

        Assert.Equal(["b:t", "a:t"], journal);
        Assert.Equal(2, bus.SubscriptionCount("t"));
    }

    [Fact]
    public void NestedSendsAreDeliveredDepthFirstAndChangesDuringDeliveryApplyToLaterSends()
    {
        var a = Subscriber("a");
        var b = Subscriber("b");
        var c = Subscriber("c");
        var late = Subscriber("late");
        bus.Register("outer", a);
        bus.Register("outer", b);
        bus.Register("inner", c);
        // The hook runs in the middle of a's delivery, so c hears the nested message before b
        // hears the outer one.
        a.OnReceive = token =>
        {
            if (token != "outer") return;
            bus.Notify("inner", this, new Ping());
            bus.Register("outer", late);
            // Removed during the first send, b still receives that send and only misses the next.
            // The late subscriber is the reverse: it misses the first and gets the second, and
            // registering it again then adds no duplicate.
            bus.Unregister("outer", b);
        };

        bus.Notify("outer", this, new Ping());
        bus.Notify("outer", this, new Ping());

        Assert.Equal(["a:outer", "c:inner", "b:outer", "a:outer", "c:inner", "late:outer"], journal);
    }

    [Fact]
    public void UnknownTokenDoesNothing()
    {
        bus.Notify("nobody", this, new Ping());

        Assert.False(bus.HasToken("nobody"));
        Assert.Empty(journal);
    }

    [Fact]
    public void BusDoesNotKeepSubscribersAliveAndPurgesThemOnTheNextSend()
    {
        var weak = RegisterTemporary("t");
        Collect();

        Assert.False(weak.TryGetTarget(out _));
        // Collection alone does not remove the token; the dead entry stays until the next Notify
        // purges it.
        Assert.True(bus.HasToken("t"));
        bus.Notify("t", this, new Ping());

        Assert.Empty(journal);
        Assert.False(bus.HasToken("t"));
    }

    [Fact]
    public void UnregisteringTheLastLiveSubscriberKeepsTheTokenWhileADeadReferenceRemains()
    {
        // The returned weak reference is not needed; the call only leaves an entry that will be
        // dead after Collect.
        RegisterTemporary("t");
        var live = Subscriber("live");
        bus.Register("t", live);
        Collect();

        bus.Unregister("t", live);
        // Unregister takes out the live subscriber only, so the dead entry still holds the token.
        Assert.True(bus.HasToken("t"));

        bus.Notify("t", this, new Ping());
        Assert.False(bus.HasToken("t"));
        Assert.Empty(journal);
    }

    [Fact]
    public void AnErrorInAHandlerReachesTheSenderAndStopsLaterSubscribers()
    {
        var failing = Subscriber("failing");
        failing.OnReceive = _ => throw new InvalidOperationException("boom");
        bus.Register("t", failing);
        bus.Register("t", Subscriber("after"));

        Assert.Throws<InvalidOperationException>(() => bus.Notify("t", this, new Ping()));
        // The failing subscriber is in the journal because it writes its entry before running the
        // hook that throws.
        Assert.Equal(["failing:t"], journal);
    }

    [Fact]
    public void DefaultIsOneSharedBus() => Assert.Same(MessageBus.Default, MessageBus.Default);

    /// <summary>
    /// Must not be inlined: the strong reference has to end with this method's frame, or it could
    /// survive in the caller and keep the subscriber alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<RecordingSubscriber> RegisterTemporary(string token)
    {
        var temporary = Subscriber("temporary");
        bus.Register(token, temporary);
        return new WeakReference<RecordingSubscriber>(temporary);
    }

    /// <summary>
    /// The second collection reclaims objects whose finalizers ran after the first.
    /// </summary>
    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
