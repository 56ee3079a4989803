/*
 * Checks message delivery between view models, which share registrations by token: one listener
 * registers handlers and another instance can send to them. Each test makes a fresh token from a
 * Guid, so handlers left over from one test cannot hear another.
 */
using MVVM;

namespace Model.Tests;

public class ViewModelMessageTests
{
    sealed class Ping : MessageBase
    {
    }

    sealed class Listener : ViewModelBase
    {
        public readonly List<string> Heard = [];

        public void Listen(string token, string tag) => RegisterToReceiveMessage<Ping>(token, _ => Heard.Add(tag));

        public void Stop(string token) => UnregisterToReceiveMessage(token);

        public void Send(string token) => SendMessage(token, new Ping());

        /// <summary>
        /// Sends a Ping object under the type argument MessageBase. The Ping handlers stay silent,
        /// so matching goes by that argument and not by the object's runtime type.
        /// </summary>
        public void SendAsBase(string token) => SendMessage<MessageBase>(token, new Ping());
    }

    [Fact]
    public void Handlers_run_in_registration_order_for_the_exact_sent_type_only()
    {
        var token = "Ping " + Guid.NewGuid();
        var listener = new Listener();
        listener.Listen(token, "first");
        listener.Listen(token, "second");
        new Listener().Send(token);
        Assert.Equal(["first", "second"], listener.Heard);
        new Listener().SendAsBase(token);
        Assert.Equal(2, listener.Heard.Count);
    }

    [Fact]
    public void Unregistering_stops_delivery_and_registering_again_keeps_the_old_handlers()
    {
        var token = "Ping " + Guid.NewGuid();
        var listener = new Listener();
        listener.Listen(token, "a");
        listener.Stop(token);
        listener.Send(token);
        Assert.Empty(listener.Heard);
        // Registering b also revives a, so one send reaches both in registration order.
        listener.Listen(token, "b");
        listener.Send(token);
        Assert.Equal(["a", "b"], listener.Heard);
    }
}
