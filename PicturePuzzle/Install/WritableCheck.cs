namespace PicturePuzzle.Install;

/// <summary>
/// Looks, before anything is written, whether every folder install needs can be made and written: the nearest
/// folder that already exists on each one's way must be a folder and take a new file.
/// </summary>
internal static class WritableCheck
{
    /// <summary>Null when all can be written, else one line naming the first place that cannot.</summary>
    public static string? Problem(IEnumerable<string> folders)
    {
        foreach (var existing in folders.Select(NearestExisting).Distinct(StringComparer.Ordinal))
        {
            if (!Directory.Exists(existing))
            {
                return $"'{existing}' is a file, not a folder, so nothing can be installed under it";
            }

            var probe = Path.Combine(existing, $".picture-puzzle-write-check-{Environment.ProcessId}");
            try
            {
                using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                return $"cannot write into '{existing}': {problem.Message}";
            }
        }

        return null;
    }

    private static string NearestExisting(string folder)
    {
        var step = Path.GetFullPath(folder);
        while (!Path.Exists(step) && Path.GetDirectoryName(step) is { } parent)
        {
            step = parent;
        }

        return step;
    }
}
