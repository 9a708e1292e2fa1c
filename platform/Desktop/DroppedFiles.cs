using System.Runtime.InteropServices;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>Takes the files dropped onto the window since the last poll out of raylib, which forgets them then.</summary>
internal static class DroppedFiles
{
    public static unsafe string[]? Take()
    {
        if (!Raylib.IsFileDropped())
        {
            return null;
        }

        var list = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new string[list.Count];
            for (var i = 0; i < paths.Length; i++)
            {
                paths[i] = Marshal.PtrToStringUTF8((nint)list.Paths[i]) ?? string.Empty;
            }

            return paths;
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
    }
}
