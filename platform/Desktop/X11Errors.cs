using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Xlib's own handler ends the process on the first X error. A window destroyed from outside (a tool,
/// a window manager that goes wrong) makes every later call on it fail that way, before the game could
/// save. This handler notes the error instead, and the window then closes the normal way.
/// </summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static volatile bool windowGone;
    private static volatile int firstError;

    /// <summary>Whether the X server has said the window is no longer there.</summary>
    public static bool WindowGone => windowGone;

    /// <summary>The error code and request of the first X error seen, for the log; 0 when there was none.</summary>
    public static int FirstError => firstError;

    /// <summary>Takes over X errors where there is an X11 library; called once the window is open.</summary>
    public static void Install()
    {
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            && NativeLibrary.TryLoad("libX11.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var export))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>, IntPtr>)export)(&OnError);
        }
    }

    /// <summary>Runs work whose X errors are expected and mean nothing (another program's window going away), and puts the handler back.</summary>
    public static T Ignoring<T>(Func<T> work)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library) || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var export))
        {
            return work();
        }

        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)export;
        var before = set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, ErrorEvent*, int>)&Ignore);
        try
        {
            return work();
        }
        finally
        {
            _ = set(before);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore(IntPtr display, ErrorEvent* error) => 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, ErrorEvent* error)
    {
        if (firstError == 0)
        {
            firstError = (error->ErrorCode << 8) | error->RequestCode;
        }

        if (error->ErrorCode is BadWindow or BadDrawable)
        {
            windowGone = true;
        }

        return 0;
    }

    /// <summary>The start of Xlib's XErrorEvent.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
    }
}
