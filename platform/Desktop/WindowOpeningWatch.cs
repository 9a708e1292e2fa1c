using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Listens to raylib while it opens the window. Raylib goes on after the window library has failed (no display
/// connection, no OpenGL context of the version it asks for) and then calls into a window or OpenGL functions
/// that are not there, which ends the process. Its warnings come before that, so the first one that leaves no
/// window is handed on at once, and what it is handed to never returns into raylib.
/// </summary>
internal static unsafe class WindowOpeningWatch
{
    private const int Warning = (int)TraceLogLevel.Warning;

    private static Action<WindowFailure>? onFailure;

    /// <summary>Runs <paramref name="open"/> with raylib's warnings watched; <paramref name="failed"/> gets the first fatal one and must not return.</summary>
    public static void During(Action open, Action<WindowFailure> failed)
    {
        onFailure = failed;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
        try
        {
            open();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            RaylibLogging.KeepQuiet();
            onFailure = null;
        }
    }

    /// <summary>What one of raylib's warnings means for the window; null for one it survives.</summary>
    internal static WindowFailure? Meaning(string line)
    {
        const string LibraryError = "GLFW: Error: ";
        if (line.StartsWith(LibraryError, StringComparison.Ordinal))
        {
            var rest = line[LibraryError.Length..];
            var space = rest.IndexOf(' ', StringComparison.Ordinal);
            const string Description = "Description: ";
            var at = rest.IndexOf(Description, StringComparison.Ordinal);
            return space > 0 && int.TryParse(rest[..space], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var code) && at >= 0
                ? WindowFailure.FromLibraryError(code, rest[(at + Description.Length)..])
                : null;
        }

        return line switch
        {
            "GLFW: Failed to initialize GLFW" => new WindowFailure(true, "the window library could not start"),
            "GLFW: Failed to get primary monitor" => new WindowFailure(true, "the display reports no monitor"),
            "GLAD: Cannot load OpenGL extensions" => new WindowFailure(false, "the OpenGL functions could not be loaded"),
            _ => null,
        };
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* text, sbyte* arguments)
    {
        if (level < Warning || onFailure is not { } failed)
        {
            return;
        }

        if (Meaning(Logging.GetLogMessage((IntPtr)text, (IntPtr)arguments)) is { } failure)
        {
            failed(failure);
        }
    }
}
