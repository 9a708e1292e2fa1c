using System.Runtime.InteropServices;

namespace PicturePuzzle;

/// <summary>
/// Runs work on the calling thread with an ordinary user's file permissions. Tests often run as root, who
/// may read and enter anything; the file-system user of one thread is changed (and with it the thread loses
/// root's right to pass permission checks), so that a missing permission is met as a player meets it.
/// </summary>
public static class OrdinaryUser
{
    private const uint Nobody = 65534;

    public static T Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (!OperatingSystem.IsLinux() || Native.geteuid() != 0)
        {
            return work();
        }

        _ = Native.setfsgid(Nobody);
        _ = Native.setfsuid(Nobody);
        try
        {
            return work();
        }
        finally
        {
            _ = Native.setfsuid(0);
            _ = Native.setfsgid(0);
        }
    }

    private static class Native
    {
        [DllImport("libc")]
        public static extern uint geteuid();

        [DllImport("libc")]
        public static extern int setfsuid(uint user);

        [DllImport("libc")]
        public static extern int setfsgid(uint group);
    }
}
