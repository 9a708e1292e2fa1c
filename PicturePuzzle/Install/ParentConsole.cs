using System.Runtime.InteropServices;

namespace PicturePuzzle.Install;

/// <summary>
/// The Windows program is a windowed one, so a double-click opens no console window. Started from a terminal,
/// it borrows that terminal's console, so that --help, --version, progress show and errors print there. A stream
/// the terminal sent elsewhere (a file, a pipe) keeps going there.
/// </summary>
internal static class ParentConsole
{
    private const int AttachParentProcess = -1;

    private static readonly int[] Streams = [-10, -11, -12];

    /// <summary>Called first thing, before anything writes to the console.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
        {
            return;
        }

        var given = Streams.Select(GetStdHandle).ToArray();
        // Without a parent console (a double-click, a shortcut) there is nothing to attach to, and nothing to print to.
        if (given.All(Usable) || AttachConsole(AttachParentProcess) == 0)
        {
            return;
        }

        for (var index = 0; index < Streams.Length; index++)
        {
            if (Usable(given[index]))
            {
                SetStdHandle(Streams[index], given[index]);
            }
        }
    }

    private static bool Usable(nint handle) => handle != 0 && handle != -1;

    [DllImport("kernel32.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern int AttachConsole(int processId);

    [DllImport("kernel32.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern nint GetStdHandle(int stream);

    [DllImport("kernel32.dll")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    private static extern int SetStdHandle(int stream, nint handle);
}
