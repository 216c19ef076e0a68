using System.Net.Sockets;

namespace Skyhook.Desktop;

/// <summary>
/// Opening a window with no reachable X display kills the process inside the native library, so look before
/// opening: DISPLAY must be set and its server must answer (the local socket, or the TCP port of a remote one).
/// </summary>
internal static class DisplayCheck
{
    private const int X11BasePort = 6000;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Null when a window can be opened, else the one line that tells the player why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "Skyhook needs a display: no DISPLAY is set (use --headless, or run under xvfb-run)";
        return Reachable(display)
            ? null
            : $"Skyhook needs a display: the X display \"{display}\" does not answer (use --headless, or run under xvfb-run)";
    }

    /// <summary>Whether an X server answers at "host:n.screen" (an empty host or "unix" is this machine's socket).</summary>
    internal static bool Reachable(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
            return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, out var number) || number < 0)
            return false;
        try
        {
            if (host.Length == 0 || host == "unix" || host.StartsWith('/'))
            {
                var socketPath = host.StartsWith('/') ? display : $"/tmp/.X11-unix/X{number}";
                // Linux X servers also listen on the abstract twin of the socket path, which containers may keep alone.
                return ConnectsTo(socketPath) || ConnectsTo("\0" + socketPath);
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, X11BasePort + number).Wait(ConnectTimeout) && tcp.Connected;
        }
        catch (SocketException)
        {
            return false;
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    private static bool ConnectsTo(string socketPath)
    {
        try
        {
            using var unix = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            unix.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
