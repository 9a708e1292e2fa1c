using System.Diagnostics;

namespace PicturePuzzle;

/// <summary>
/// What a data file's path can hold besides a regular file, placed there for a test: a folder, a
/// named pipe (opening it for reading waits for a writer), links to endless devices, a link loop,
/// a sparse regular file far larger than any data file, and a regular file the game may not read.
/// </summary>
public static class UnusualFiles
{
    public const string Folder = "folder";
    public const string NamedPipe = "named pipe";
    public const string ZeroDevice = "link to /dev/zero";
    public const string RandomDevice = "link to /dev/urandom";
    public const string LinkLoop = "link loop";
    public const string Huge = "huge sparse file";
    public const string Unopenable = "file the game may not read";

    // Write-only attributes of the kernel, which no one may open for reading, not even root (who may read a file
    // of any permission): one stands in for a file of another owner where the tests run as root.
    private static readonly string[] WriteOnlyFiles = ["/sys/bus/platform/uevent", "/sys/bus/pci/rescan", "/sys/bus/cpu/uevent"];

    /// <summary>Every kind that is not a regular file.</summary>
    public static readonly string[] NotFiles = [Folder, NamedPipe, ZeroDevice, RandomDevice, LinkLoop];

    /// <summary>Longer than any read of the game can take; reaching it means the read hangs.</summary>
    private static readonly TimeSpan HangBound = TimeSpan.FromSeconds(30);

    public static void Place(string path, string kind)
    {
        switch (kind)
        {
            case Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case NamedPipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    if (mkfifo.ExitCode != 0)
                    {
                        throw new IOException($"mkfifo {path} failed");
                    }
                }

                break;
            case ZeroDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case RandomDevice:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case LinkLoop:
                File.CreateSymbolicLink(path, path + ".other");
                File.CreateSymbolicLink(path + ".other", path);
                break;
            case Unopenable:
                if (OperatingSystem.IsWindows() || Environment.UserName == "root")
                {
                    File.CreateSymbolicLink(path, WriteOnlyFiles.First(File.Exists));
                }
                else
                {
                    File.WriteAllText(path, "someone else's");
                    File.SetUnixFileMode(path, UnixFileMode.None);
                }

                break;
            case Huge:
                using (var file = new FileStream(path, FileMode.CreateNew))
                {
                    file.SetLength(8L * 1024 * 1024 * 1024);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind");
        }
    }

    /// <summary>A description of what is at the path, to show it was left as it was.</summary>
    public static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            return "link to " + info.LinkTarget;
        }

        if (Directory.Exists(path))
        {
            return "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName).Order());
        }

        return info.Exists ? $"{info.Attributes} {info.Length} {info.LastWriteTimeUtc.Ticks}" : "nothing";
    }

    /// <summary>
    /// Runs <paramref name="work"/> and returns its result; only a hang detector, so that a read that
    /// blocks fails the test instead of stopping the whole run. The bound is no timing figure.
    /// </summary>
    public static T WithoutHanging<T>(Func<T> work)
    {
        var task = Task.Run(work);
        if (!((IAsyncResult)task).AsyncWaitHandle.WaitOne(HangBound))
        {
            throw new TimeoutException("the work hangs: it is still running after " + HangBound);
        }

        return task.GetAwaiter().GetResult();
    }
}
