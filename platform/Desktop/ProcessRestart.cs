using System.Collections;
using System.Runtime.InteropServices;

namespace PicturePuzzle.Desktop;

/// <summary>
/// Starts the program afresh in its own process (same number, same arguments), with some variables added to its
/// environment: the only way to have the OpenGL library read a switch before it loads, once it has loaded.
/// </summary>
internal static class ProcessRestart
{
    /// <summary>Whether this system can do it: Linux, which names the program and its arguments under /proc.</summary>
    public static bool IsPossible => OperatingSystem.IsLinux() && File.Exists("/proc/self/exe");

    /// <summary>Replaces this process by a new run of the program; returns only when that fails.</summary>
    public static void With(IReadOnlyDictionary<string, string> added)
    {
        ArgumentNullException.ThrowIfNull(added);
        string[] arguments;
        try
        {
            arguments = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0');
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return;
        }

        var environment = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry variable in Environment.GetEnvironmentVariables())
        {
            environment[(string)variable.Key] = (string?)variable.Value ?? string.Empty;
        }

        foreach (var (name, value) in added)
        {
            environment[name] = value;
        }

        var argv = Terminated(arguments);
        var envp = Terminated([.. environment.Select(variable => $"{variable.Key}={variable.Value}")]);
        try
        {
            _ = Native.execve("/proc/self/exe", argv, envp);
        }
        finally
        {
            Free(argv);
            Free(envp);
        }
    }

    private static IntPtr[] Terminated(string[] texts)
    {
        var pointers = new IntPtr[texts.Length + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            pointers[i] = Marshal.StringToCoTaskMemUTF8(texts[i]);
        }

        return pointers;
    }

    private static void Free(IntPtr[] pointers)
    {
        foreach (var pointer in pointers)
        {
            Marshal.FreeCoTaskMem(pointer);
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int execve([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr[] arguments, IntPtr[] environment);
    }
}
