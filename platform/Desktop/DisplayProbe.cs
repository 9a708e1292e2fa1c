namespace PicturePuzzle.Desktop;

/// <summary>
/// Whether the window can open at all. On Linux and the BSDs raylib talks to an X server; without one it
/// fails deep inside its start-up and takes the process with it, so the game asks the X server first. The
/// connection that answered is the game's own (<see cref="HeldDisplay"/>), held until the window closes: an X
/// server left with no client resets itself, and the window's own connection would meet that.
/// </summary>
public static class DisplayProbe
{
    /// <summary>
    /// The one line to tell the player when there is no display to open the window on, or else the display,
    /// held for the window.
    /// </summary>
    public static (string? Problem, HeldDisplay? Display) Ask()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return (null, HeldDisplay.Open());
        }

        HeldDisplay? held = null;
        var problem = ProblemWith(Environment.GetEnvironmentVariable, display =>
        {
            try
            {
                held = HeldDisplay.Connect(display);
                return held != null;
            }
            catch (DllNotFoundException)
            {
                return null;
            }
        });
        return (problem, held);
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
}
