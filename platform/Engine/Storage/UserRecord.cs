using System.Runtime.InteropServices;

namespace PicturePuzzle.Engine;

/// <summary>
/// The home folder that the system's record of the user running the game names (the passwd entry on Linux),
/// whatever the HOME variable says. .NET reads only HOME, so on Linux it is asked of the C library.
/// </summary>
internal static class UserRecord
{
    private const int RangeTooSmall = 34;
    private const int FirstBufferBytes = 4096;
    private const int LargestBufferBytes = 1024 * 1024;

    /// <summary>The recorded home folder, or null where there is no record or it cannot be asked for.</summary>
    public static string? Home()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            for (var size = FirstBufferBytes; size <= LargestBufferBytes; size *= 2)
            {
                var buffer = Marshal.AllocHGlobal(size);
                try
                {
                    var error = Native.getpwuid_r(Native.geteuid(), out var entry, buffer, (nuint)size, out var found);
                    if (error == RangeTooSmall)
                    {
                        continue;
                    }

                    return error == 0 && found != IntPtr.Zero ? Marshal.PtrToStringUTF8(entry.Home) : null;
                }
                finally
                {
                    Marshal.FreeHGlobal(buffer);
                }
            }
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without these calls has no record to give.
        }

        return null;
    }

    private static class Native
    {
        [DllImport("libc")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern uint geteuid();

        [DllImport("libc")]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int getpwuid_r(uint user, out PasswdEntry entry, IntPtr buffer, nuint size, out IntPtr found);
    }

    // struct passwd as glibc and musl lay it out on Linux; the strings point into the buffer given with it.
    [StructLayout(LayoutKind.Sequential)]
    private struct PasswdEntry
    {
        public IntPtr Name;
        public IntPtr Password;
        public uint User;
        public uint Group;
        public IntPtr Comment;
        public IntPtr Home;
        public IntPtr Shell;
    }
}
