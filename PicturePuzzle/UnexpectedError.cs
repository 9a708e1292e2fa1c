using PicturePuzzle.Engine;

namespace PicturePuzzle;

/// <summary>An error nobody planned for: one line on the terminal, the whole of it with its stack trace in the log.</summary>
internal static class UnexpectedError
{
    public static string WhereDetailsAre(string? logPath) =>
        logPath == null ? "no log file could take the details" : $"the details are in {logPath}";

    /// <summary>For an error outside a game's run, which has a log of its own: the details are added to the data folder's log.</summary>
    public static void Report(Exception error, string? dataDir, TextWriter terminal)
    {
        var folder = DataFolder.Resolve(dataDir);
        string? logPath = folder == null ? null : Path.Combine(folder, new EngineOptions().LogFileName);
        try
        {
            // Never a pipe or a device, which could hold the program at the open; and no log without a data folder.
            if (logPath == null || FileProbe.Examine(logPath).Kind is not (FileKind.Regular or FileKind.Missing))
            {
                throw new IOException("not a regular file");
            }

            File.AppendAllText(logPath, $"{DateTime.Now:O} unexpected error: {error}{Environment.NewLine}");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            logPath = null;
        }

        var message = error.Message.Split('\n', 2)[0].TrimEnd('\r');
        terminal.WriteLine($"picture-puzzle stopped on an unexpected error ({error.GetType().Name}: {message}); {WhereDetailsAre(logPath)}");
    }
}
