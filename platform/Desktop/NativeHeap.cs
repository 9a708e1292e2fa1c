using System.Runtime.InteropServices;

namespace PicturePuzzle.Desktop;

/// <summary>
/// The C library's heap, which the native libraries (Skia painting, the software GPU) allocate from. What they
/// free stays with the process until the heap is trimmed; the C library trims only the top of each heap.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Gives the free pages of every heap back to the system, where the C library can (GNU's can).</summary>
    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl, say) keeps no free pages worth trimming.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
