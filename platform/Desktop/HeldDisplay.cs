using System.Runtime.InteropServices;

namespace PicturePuzzle.Desktop;

/// <summary>
/// A connection to the X server of the game's own, open from before the window opens until it closes. An X
/// server starts afresh whenever its last client leaves, and a client that connects at that moment is turned
/// away: a program that polls the display (a task bar, a screen reader) comes and goes so often that the window
/// library's own connection met that now and then. While this one is open the server keeps running. It tells
/// the screen's size and whether the server can show OpenGL at all, before anything of OpenGL is loaded, and
/// once the window is open it keeps the window within its bound: it asks the server to hand it every change of
/// the window's size that another program asks for (the window library's own included), and makes each one
/// within the bound itself. OpenGL sizes its buffers by the size the server has, so a window that never grows
/// beyond the bound never takes more memory than the bound allows; where that cannot be asked (another program
/// handles the window's size already), the window's size as the server has it is still known.
/// </summary>
public sealed partial class HeldDisplay : IDisposable
{
    /// <summary>How long a display that did not answer is given before it is asked once more.</summary>
    private static readonly TimeSpan SecondChance = TimeSpan.FromMilliseconds(200);

    private const int Cardinal = 6;
    private const nint ResizeRedirectMask = 1 << 18;
    private const int ResizeRequest = 25;
    private const int EventBytes = 24 * 8;
    private const int RequestWidthOffset = 40;

    private IntPtr connection;
    private nuint window;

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

    /// <summary>
    /// Finds the game's window among the top windows of the screen by the process number the window library puts
    /// on it, and asks for its changes of size; where there is no such window (no X, another library) nothing is asked.
    /// </summary>
    public void FindWindow()
    {
        if (connection == IntPtr.Zero)
        {
            return;
        }

        // Another program's window may go away while it is looked at, and only one program may be handed the
        // changes of a window's size: what the server says of either is no news of the game's window.
        window = X11Errors.Ignoring(() =>
        {
            var pid = XInternAtom(connection, "_NET_WM_PID", 1);
            var found = pid == 0 ? 0 : Search(XDefaultRootWindow(connection), pid, depth: 2);
            if (found != 0)
            {
                _ = XSelectInput(connection, found, ResizeRedirectMask);
                _ = XSync(connection, 0);
            }

            return found;
        });
    }

    /// <summary>Makes the changes of size asked for since the last call, each cut down to the bound.</summary>
    /// <returns>The last size asked for that was larger than the bound, or null when none was.</returns>
    public unsafe (int Width, int Height)? KeepWithin(WindowBounds bounds)
    {
        (int Width, int Height)? cut = null;
        if (window == 0)
        {
            return cut;
        }

        var resized = false;
        var request = stackalloc byte[EventBytes];
        while (XPending(connection) > 0)
        {
            _ = XNextEvent(connection, request);
            if (*(int*)request == ResizeRequest)
            {
                var asked = (Width: *(int*)(request + RequestWidthOffset), Height: *(int*)(request + RequestWidthOffset + 4));
                var (width, height) = bounds.Fit(asked.Width, asked.Height);
                cut = bounds.Holds(asked.Width, asked.Height) ? cut : asked;
                _ = XResizeWindow(connection, window, (uint)Math.Max(width, 1), (uint)Math.Max(height, 1));
                resized = true;
            }
        }

        if (resized)
        {
            _ = XFlush(connection);
        }

        return cut;
    }

    /// <summary>The window's size as the X server has it now, or null when it is not known.</summary>
    public (int Width, int Height)? WindowSize()
    {
        if (window == 0 || XGetGeometry(connection, window, out _, out _, out _, out var width, out var height, out _, out _) == 0)
        {
            return null;
        }

        return ((int)width, (int)height);
    }

    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }

    // Top windows and, where a window manager frames them, the windows inside the frames.
    private unsafe nuint Search(nuint parent, nuint pid, int depth)
    {
        if (XQueryTree(connection, parent, out _, out _, out var children, out var count) == 0 || children == IntPtr.Zero)
        {
            return 0;
        }

        try
        {
            var windows = new ReadOnlySpan<nuint>((void*)children, (int)count);
            foreach (var child in windows)
            {
                if (IsOurs(child, pid))
                {
                    return child;
                }
            }

            if (depth > 1)
            {
                foreach (var child in windows)
                {
                    if (Search(child, pid, depth - 1) is var found and not 0)
                    {
                        return found;
                    }
                }
            }

            return 0;
        }
        finally
        {
            _ = XFree(children);
        }
    }

    private unsafe bool IsOurs(nuint candidate, nuint pid)
    {
        if (XGetWindowProperty(connection, candidate, pid, 0, 1, 0, Cardinal, out _, out var format, out var items, out _, out var value) != 0 || value == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            // A 32-bit property comes as one C long an item.
            return format == 32 && items == 1 && *(nint*)value == Environment.ProcessId;
        }
        finally
        {
            _ = XFree(value);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type, out nuint actualType, out int format, out nuint items, out nuint bytesAfter, out IntPtr value);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(IntPtr display, nuint window, nint mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XNextEvent(IntPtr display, byte* eventReturn);

    [LibraryImport("libX11.so.6")]
    private static partial int XResizeWindow(IntPtr display, nuint window, uint width, uint height);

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
