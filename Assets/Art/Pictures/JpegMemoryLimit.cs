using System.Runtime.InteropServices;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// The most memory the JPEG decoder may take for one picture. A progressive JPEG holds every coefficient of the
/// whole picture while it decodes, however small the copy asked for; the decoder library takes its bound from
/// the JPEGMEM environment variable and refuses a picture that would need more, whatever the game's own look at
/// the file made of it. Pictures are decoded one at a time, so this is also the most all of them take at once.
/// </summary>
internal static class JpegMemoryLimit
{
    /// <summary>The bound in bytes: a progressive photo of about 60 megapixels.</summary>
    public const long Bytes = 200_000_000;

    private static int applied;

    /// <summary>Sets the bound in the process's environment, once; it must come before the first JPEG codec is made, which reads it.</summary>
    public static void Apply()
    {
        if (Interlocked.Exchange(ref applied, 1) == 1)
        {
            return;
        }

        // In thousands of bytes, as the library reads it.
        var value = (Bytes / 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            // .NET keeps its own copy of the environment; the library reads the C library's.
            if (!OperatingSystem.IsWindows())
            {
                _ = SetEnvironment("JPEGMEM", value, 1);
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without it the game's own look at the file still refuses large progressive JPEGs.
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
