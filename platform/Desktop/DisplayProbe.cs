using System.Runtime.InteropServices;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Whether the window can open at all. On Linux and the BSDs raylib talks to an X server; without one it
/// fails deep inside its start-up and takes the process with it, so the game asks the X server first. The
/// connection that answered is held until the window has its own: an X server left with no client resets
/// itself, and the window's connection would wait for that.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private IntPtr connection;

    private DisplayProbe(string? problem, IntPtr connection)
    {
        Problem = problem;
        this.connection = connection;
    }

    /// <summary>The one line to tell the player when there is no display to open the window on, or null when there is one.</summary>
    public string? Problem { get; }

    /// <summary>Asks the display the window would open on.</summary>
    public static DisplayProbe Ask()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayProbe(null, IntPtr.Zero);
        }

        var connection = IntPtr.Zero;
        var problem = ProblemWith(Environment.GetEnvironmentVariable, display => CanConnect(display, out connection));
        return new DisplayProbe(problem, connection);
    }

    /// <summary>Lets go of the connection; call it once the window is open, or when it will not be.</summary>
    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }

    /// <summary>The check itself, with the environment and the connection attempt given.</summary>
    internal static string? ProblemWith(Func<string, string?> environment, Func<string, bool?> canConnect)
    {
        const string HowToRun = "run the game in a desktop session, or on a virtual screen with xvfb-run picture-puzzle";
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            var why = string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "DISPLAY is not set"
                : "DISPLAY is not set; under Wayland the window needs XWayland";
            return $"No display is available ({why}): {HowToRun}";
        }

        return canConnect(display) switch
        {
            true => null,
            false => $"No display is available (the X display '{display}' does not answer): {HowToRun}",
            null => $"No display can be opened (the X11 library libX11.so.6 is missing): install it, or {HowToRun}",
        };
    }

    /// <summary>Opens a connection to the X server; null when there is no X11 library to ask with.</summary>
    private static bool? CanConnect(string display, out IntPtr connection)
    {
        connection = IntPtr.Zero;
        try
        {
            connection = XOpenDisplay(display);
            return connection != IntPtr.Zero;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
