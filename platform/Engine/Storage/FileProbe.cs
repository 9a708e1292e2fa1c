using System.Runtime.InteropServices;

namespace PicturePuzzle.Engine;

/// <summary>
/// Tells what stands at a path without opening it, links followed. Opening a named pipe waits for a
/// writer and a device may never end, so a file is opened only once this says it is a regular one.
/// .NET does not expose the file type on Unix; on Linux it comes from statx, elsewhere from what
/// .NET does expose (there a device or pipe reports length 0 and is never opened for its content).
/// </summary>
public static class FileProbe
{
    private const int AtCurrentFolder = -100;
    private const uint TypeAndSize = 0x0001 | 0x0200;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int PipeType = 0x1000;
    private const int SocketType = 0xC000;
    private const int CharacterDeviceType = 0x2000;
    private const int BlockDeviceType = 0x6000;
    private const int LinkLoop = 40;
    private const string LoopWords = "links that lead round in a loop";
    private const int NoEntry = 2;
    private const int NotAFolder = 20;
    private const int NameTooLong = 36;

    private static bool statxMissing = !OperatingSystem.IsLinux();

    /// <summary>What is at the path, and a regular file's length.</summary>
    public static FileFacts Examine(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        if (!statxMissing)
        {
            try
            {
                return Statx(full);
            }
            catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
            {
                statxMissing = true;
            }
        }

        return ExamineByFileInfo(full);
    }

    /// <summary>
    /// What stands at the path, in words for a message ("a named pipe", "a device", "a link to /x, which leads to nothing"),
    /// for a path that <see cref="Examine"/> did not find to be a regular file.
    /// </summary>
    public static string Describe(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        var link = new FileInfo(full).LinkTarget;
        var kind = Examine(full).Kind;
        var what = kind switch
        {
            FileKind.Missing => "nothing",
            FileKind.Regular => "a regular file",
            FileKind.Directory => "a folder",
            _ => DescribeOther(full),
        };
        return link == null || what == LoopWords ? what : $"a link to {link}, which leads to {what}";
    }

    private static string DescribeOther(string path)
    {
        if (statxMissing)
        {
            return "a device, a named pipe, a socket, or links that lead round in a loop";
        }

        var buffer = new byte[StatxSize];
        if (Native.statx(AtCurrentFolder, path, 0, TypeAndSize, buffer) != 0)
        {
            return Marshal.GetLastPInvokeError() == LinkLoop ? LoopWords : "something that cannot be examined";
        }

        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            PipeType => "a named pipe",
            SocketType => "a socket",
            CharacterDeviceType or BlockDeviceType => "a device",
            _ => "something other than a file or a folder",
        };
    }

    private static FileFacts Statx(string path)
    {
        var buffer = new byte[StatxSize];
        if (Native.statx(AtCurrentFolder, path, 0, TypeAndSize, buffer) != 0)
        {
            return Marshal.GetLastPInvokeError() switch
            {
                NoEntry or NotAFolder or NameTooLong => new FileFacts(FileKind.Missing, 0),
                _ => new FileFacts(FileKind.Other, 0),
            };
        }

        var mode = BitConverter.ToUInt16(buffer, ModeOffset);
        return (mode & TypeMask) switch
        {
            RegularType => new FileFacts(FileKind.Regular, (long)Math.Min(BitConverter.ToUInt64(buffer, SizeOffset), long.MaxValue)),
            DirectoryType => new FileFacts(FileKind.Directory, 0),
            _ => new FileFacts(FileKind.Other, 0),
        };
    }

    /// <summary>What .NET itself tells of the path: the way on systems without statx.</summary>
    internal static FileFacts ExamineByFileInfo(string path)
    {
        try
        {
            // Asked for the target of nothing at all, Windows throws; nothing at the path, not even a link, is missing.
            var entry = new FileInfo(path);
            if ((int)entry.Attributes == -1)
            {
                return new FileFacts(FileKind.Missing, 0);
            }

            var target = entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
            if (Directory.Exists(target))
            {
                return new FileFacts(FileKind.Directory, 0);
            }

            var file = new FileInfo(target);
            return file.Exists ? new FileFacts(FileKind.Regular, file.Length) : new FileFacts(FileKind.Missing, 0);
        }
        catch (Exception unclear) when (unclear is IOException or UnauthorizedAccessException)
        {
            return new FileFacts(FileKind.Other, 0);
        }
    }

    private static class Native
    {
        // The layout of struct statx is the same on every Linux architecture: the mode is a 16-bit
        // field at byte 28 and the size a 64-bit one at byte 40.
        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] result);
    }
}
