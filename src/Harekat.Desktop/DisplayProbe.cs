using System.Net.Sockets;

namespace Harekat.Desktop;

/// <summary>
/// Finds out whether a window can be opened before raylib is touched: without a display server
/// raylib's platform layer may abort the process instead of failing politely.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage = "no display found; --headless runs without a window";

    /// <summary>True when an X server answers on $DISPLAY or a Wayland socket exists; always true off Linux.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(display) && XServerAnswers(display)) return true;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return !string.IsNullOrWhiteSpace(wayland) && WaylandSocketExists(wayland);
    }

    /// <summary>Connects to the X server named by a DISPLAY value such as ":99", "unix:0" or "host:1.0".</summary>
    public static bool XServerAnswers(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        var host = display[..colon];
        var numberPart = display[(colon + 1)..];
        int dot = numberPart.IndexOf('.');
        if (dot >= 0) numberPart = numberPart[..dot];
        if (!int.TryParse(numberPart, out int number) || number < 0) return false;
        try
        {
            if (host is "" or "unix" || host.StartsWith('/'))
            {
                var path = host.StartsWith('/') ? host : $"/tmp/.X11-unix/X{number}";
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }
            using var client = new TcpClient();
            return client.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or IOException or ArgumentException)
        {
            return false;
        }
    }

    private static bool WaylandSocketExists(string name)
    {
        if (Path.IsPathRooted(name)) return File.Exists(name);
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir) && File.Exists(Path.Combine(runtimeDir, name));
    }
}
