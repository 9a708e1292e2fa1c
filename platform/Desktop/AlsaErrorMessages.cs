using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PicturePuzzle.Desktop;

/// <summary>
/// On Linux without a sound card, the ALSA library prints a dozen lines of its own to standard error while
/// the audio device is looked for. The game says it in one line of its own instead.
/// </summary>
internal static unsafe class AlsaErrorMessages
{
    /// <summary>Runs the action with ALSA's messages silenced, where there is an ALSA library.</summary>
    public static void SilencedDuring(Action action)
    {
        var setHandler = SetHandlerFunction();
        if (setHandler == null)
        {
            action();
            return;
        }

        setHandler(&Ignore);
        try
        {
            action();
        }
        finally
        {
            // Back to ALSA's own handler, so that later troubles still show.
            setHandler(null);
        }
    }

    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int> SetHandlerFunction()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return null;
        }

        return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
    }

    // ALSA passes more arguments after these (the message's values); a handler that reads none may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
