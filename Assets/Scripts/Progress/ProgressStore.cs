using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// The save file, and the marks file beside it, as one game uses them: read once at start, written after
/// every mark and at the end.
/// A save that fails is told once a run, not at every attempt; when the data folder cannot be
/// written, or something that is not a file stands at the save file's path, the game plays on
/// without saving (the reason was told once, at start).
/// </summary>
public sealed class ProgressStore
{
    private readonly string? dataFolder;
    private readonly Action<string> log;
    private bool saves;
    private bool failureTold;

    /// <param name="dataFolder">The data folder; null keeps the progress in memory only.</param>
    /// <param name="canWrite">Whether the data folder can be written at all.</param>
    /// <param name="log">Where problems are told.</param>
    public ProgressStore(string? dataFolder, bool canWrite, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.dataFolder = dataFolder;
        this.log = log;
        saves = dataFolder != null && canWrite;
    }

    public ProgressFileContent Load()
    {
        if (dataFolder == null)
        {
            return new ProgressFileContent(ProgressFileState.Missing, DefaultProgressTable.Build(), null);
        }

        var content = ProgressFile.Load(dataFolder, log);
        if (content.State == ProgressFileState.NotAFile)
        {
            saves = false;
        }

        return content;
    }

    /// <summary>The marks kept beside the save file; none without a data folder.</summary>
    public PuzzleMarks LoadMarks() => dataFolder == null ? new PuzzleMarks() : PuzzleMarksFile.Load(dataFolder, log).Marks;

    /// <summary>Writes the record and, when given, the marks beside it, both under the save file's lock.</summary>
    public void Save(ref Data data, PuzzleMarks? marks = null)
    {
        if (!saves)
        {
            return;
        }

        var failure = ProgressFile.Save(dataFolder!, ref data, log, ProgressFile.LockPatience, marks);
        if (failure != null && !failureTold)
        {
            failureTold = true;
            log($"{failure.TrimEnd('.')}. Later saves are tried but not told again.");
        }
    }
}
