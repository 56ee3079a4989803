using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Engine.RaylibBackend;

/// <summary>
/// Checks that an X server answers on the display before the window is made. When none does, the
/// window library quietly falls back to a platform without drawing and the first texture upload
/// jumps through a null function: the process dies of a segmentation fault before any log line.
/// The check speaks only the first words of the X protocol over the server's socket: an X client
/// call made before the window library's own thread set-up would break that set-up.
/// </summary>
static class DisplayProbe
{
    const int WaitMs = 5000;
    const int PauseMs = 100;

    // A connection set-up ("l": little-endian) for protocol version 99, which no server speaks: the server
    // answers it with a refusal once it serves clients. A set-up it accepted would count as a client, and
    // the last client leaving makes a fresh server reset itself, just as the window library connects.
    static readonly byte[] SetupRequest = [(byte)'l', 0, 99, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Null when a window can be opened, else what is missing and the setting that fixes it.</summary>
    public static string Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display is set; set DISPLAY to a running X display (or start the game under xvfb-run)"
                : null;
        return Answers(display) ? null : $"the X display {display} named by DISPLAY does not answer; set DISPLAY to a running X display";
    }

    /// <summary>A display that is still starting (a fresh virtual one, on a busy machine) gets five seconds in all to answer.</summary>
    static bool Answers(string display)
    {
        if (Endpoint(display) is not { } endpoint) return true;
        var waited = Stopwatch.StartNew();
        while (waited.ElapsedMilliseconds < WaitMs)
        {
            if (Listening(endpoint, () => WaitMs - (int)waited.ElapsedMilliseconds)) return true;
            Thread.Sleep(PauseMs);
        }
        return false;
    }

    /// <summary>
    /// A local display listens on its socket file or on the abstract socket of the same name. A server
    /// that is still starting already takes connections but answers them only once it serves clients.
    /// </summary>
    static bool Listening((string Host, int Number) endpoint, Func<int> msLeft)
    {
        if (endpoint.Host.Length > 0 && endpoint.Host != "unix") return Serves(new DnsEndPoint(endpoint.Host, 6000 + endpoint.Number), msLeft());
        var path = $"/tmp/.X11-unix/X{endpoint.Number}";
        return Serves(new UnixDomainSocketEndPoint(path), msLeft()) || Serves(new UnixDomainSocketEndPoint("\0" + path), msLeft());
    }

    static bool Serves(EndPoint endpoint, int msLeft)
    {
        if (msLeft <= 0) return false;
        using var socket = endpoint is UnixDomainSocketEndPoint
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.ReceiveTimeout = msLeft;
        try
        {
            socket.Connect(endpoint);
            socket.Send(SetupRequest);
            return socket.Receive(new byte[1]) == 1;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Host and display number of "host:number.screen"; null for a form this check does not know.</summary>
    static (string Host, int Number)? Endpoint(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        var number = display[(colon + 1)..].Split('.')[0];
        return int.TryParse(number, out var n) ? (display[..colon], n) : null;
    }
}
