using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pictures;

/// <summary>A file as it was seen: a changed file gets a new stamp, so it is looked at afresh.</summary>
/// <param name="File">The file's path.</param>
/// <param name="Kind">What stands there, links followed.</param>
/// <param name="Length">Its length in bytes.</param>
/// <param name="Written">When it was last written.</param>
internal readonly record struct FileStamp(string File, FileKind Kind, long Length, DateTime Written)
{
    public static FileStamp Of(string file)
    {
        var facts = FileProbe.Examine(file);
        return new FileStamp(file, facts.Kind, facts.Length, facts.Kind == FileKind.Regular ? WrittenAt(file) : default);
    }

    private static DateTime WrittenAt(string file)
    {
        try
        {
            return System.IO.File.GetLastWriteTimeUtc(file);
        }
        catch (Exception unclear) when (unclear is IOException or UnauthorizedAccessException)
        {
            return default;
        }
    }
}
