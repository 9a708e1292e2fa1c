using System.Runtime.InteropServices;

namespace PicturePuzzle.Desktop;

/// <summary>
/// A connection to the X server kept open while the window opens. An X server starts afresh whenever its last
/// client leaves, and a client that connects at that moment is turned away: a program that polls the display (a
/// task bar, a screen reader) comes and goes so often that the window library's own connection met that now and
/// then. While this one is open the server keeps running. It also tells the screen's size and whether the
/// server can show OpenGL at all, before anything of OpenGL is loaded.
/// </summary>
internal sealed partial class HeldDisplay : IDisposable
{
    /// <summary>How long a display that did not answer is given before it is asked once more.</summary>
    private static readonly TimeSpan SecondChance = TimeSpan.FromMilliseconds(200);

    private IntPtr connection;

    private HeldDisplay(IntPtr connection, int width, int height, bool hasOpenGl)
    {
        this.connection = connection;
        ScreenWidth = width;
        ScreenHeight = height;
        HasOpenGl = hasOpenGl;
    }

    /// <summary>The screen's width in pixels; 0 where it is not known.</summary>
    public int ScreenWidth { get; }

    /// <summary>The screen's height in pixels; 0 where it is not known.</summary>
    public int ScreenHeight { get; }

    /// <summary>Whether the X server has the GLX extension that every OpenGL window needs (assumed elsewhere than X).</summary>
    public bool HasOpenGl { get; }

    /// <summary>The X display's name, for messages.</summary>
    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;

    /// <summary>Connects to the display the game runs on; null when it does not answer or there is no X11 library to ask with.</summary>
    public static HeldDisplay? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new HeldDisplay(IntPtr.Zero, 0, 0, hasOpenGl: true);
        }

        try
        {
            return Connect(Name);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Connects, asking once more after a moment when the server does not answer; null when it still does not.</summary>
    /// <exception cref="DllNotFoundException">There is no X11 library.</exception>
    public static HeldDisplay? Connect(string name)
    {
        var connection = XOpenDisplay(name);
        if (connection == IntPtr.Zero)
        {
            Thread.Sleep(SecondChance);
            connection = XOpenDisplay(name);
        }

        if (connection == IntPtr.Zero)
        {
            return null;
        }

        var screen = XDefaultScreen(connection);
        var hasOpenGl = XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
        return new HeldDisplay(connection, XDisplayWidth(connection, screen), XDisplayHeight(connection, screen), hasOpenGl);
    }

    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
}
