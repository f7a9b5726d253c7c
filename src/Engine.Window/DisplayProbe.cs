using System.Globalization;
using System.Net.Sockets;

namespace Engine.Window;

/// <summary>
/// Checks, before the window library is asked, that a display server can be reached. On Linux the
/// library crashes the whole process (instead of reporting) when it finds no display, so without
/// this check a missing display would take the app down with no message.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Null when a display looks reachable (always on Windows and macOS), else why not.</summary>
    public static string Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland))
        {
            var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
            var socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(runtimeDir, wayland);
            if (File.Exists(socket)) return null;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: DISPLAY is not set (start an X server such as Xvfb and set DISPLAY)";
        return CanReachX(display) ? null : $"no X server answers on DISPLAY={display}";
    }

    /// <summary>Connects to the X server named by a DISPLAY value ("[host]:number[.screen]"); unknown forms are let through.</summary>
    static bool CanReachX(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return true;
        var host = display[..colon];
        var rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return true;
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                var path = $"/tmp/.X11-unix/X{number}";
                // Servers listen on the socket file and, on Linux, on an abstract socket of the same name.
                return TryUnix(path) || TryUnix("\0" + path);
            }
            if (host.StartsWith('/')) return TryUnix(display[..colon]) || File.Exists(host);
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception)
        {
            return false;
        }
    }

    static bool TryUnix(string path)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException) { return false; }
        catch (ArgumentException) { return false; }
    }
}
