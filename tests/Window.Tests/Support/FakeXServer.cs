using System.Net.Sockets;
using System.Text;

namespace Window.Tests;

/// <summary>
/// Listens where a local X display of a free number would (the abstract socket) and treats every
/// client one way: "hangs up" at once, as a server that is going away; "refuses" the connection
/// set-up, as a server whose access this user lacks; or "stays silent", as a hung server.
/// </summary>
public sealed class FakeXServer : IDisposable
{
    public const string Refusal = "Authorization required, but no authorization protocol specified";

    readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    readonly string behaviour;

    public FakeXServer(string behaviour)
    {
        this.behaviour = behaviour;
        Number = Enumerable.Range(900, 99).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && TryBind(n));
        listener.Listen(16);
        _ = Task.Run(Serve);
    }

    public int Number { get; }

    public string Display => $":{Number}";

    bool TryBind(int number)
    {
        try
        {
            listener.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    async Task Serve()
    {
        try
        {
            while (true) _ = Answer(await listener.AcceptAsync());
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }

    async Task Answer(Socket client)
    {
        using (client)
        {
            if (behaviour == "hangs up") return;
            try
            {
                await client.ReceiveAsync(new byte[4096]);
                if (behaviour == "refuses") await client.SendAsync(FailedSetup());
                else await client.ReceiveAsync(new byte[1]);
            }
            catch (SocketException) { }
        }
    }

    /// <summary>The server's reply "Failed" with a reason, padded to whole 4-byte units.</summary>
    static byte[] FailedSetup()
    {
        var reason = Encoding.ASCII.GetBytes(Refusal);
        var units = (reason.Length + 3) / 4;
        var reply = new byte[8 + units * 4];
        reply[1] = (byte)reason.Length;
        BitConverter.TryWriteBytes(reply.AsSpan(2), (ushort)11);
        BitConverter.TryWriteBytes(reply.AsSpan(6), (ushort)units);
        reason.CopyTo(reply, 8);
        return reply;
    }

    public void Dispose() => listener.Dispose();
}
