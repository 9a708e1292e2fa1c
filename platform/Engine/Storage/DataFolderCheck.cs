namespace PicturePuzzle.Engine;

/// <summary>Whether the game can keep its files in a data folder: the folder is made if need be and a file is written there and removed.</summary>
public static class DataFolderCheck
{
    /// <summary>Null when the folder can be written, else why not, in words for the player.</summary>
    public static string? WriteProblem(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var kind = FileProbe.Examine(folder).Kind;
        if (kind is FileKind.Regular or FileKind.Other)
        {
            return "it is a file, not a folder";
        }

        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.Delete(probe);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message.TrimEnd('.');
        }
    }
}
