using System.CommandLine;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle;

/// <summary>
/// "progress show" and "progress reset": look at or start over the save file of one profile (the first
/// unless --profile says otherwise), and the marks kept beside it, from outside the game. Show never writes; it
/// shows what a game would start with (the marks waiting beside the files too) and lists the boards in progress.
/// Reset keeps the previous files as "GamePrefs.dat.bak" and "marks.json.bak", drops the marks waiting beside them
/// and leaves the boards in progress alone; like every save, it writes only under the save file's lock.
/// </summary>
internal static class ProgressCommand
{
    public const int ExitOk = 0;
    public const int ExitWriteFailed = 1;
    public const int ExitUnreadable = 3;

    public const string BackupSuffix = ".bak";

    public static Command Create()
    {
        var command = new Command("progress", "Show or reset the saved progress.");
        command.Subcommands.Add(CreateShow());
        command.Subcommands.Add(CreateReset());
        return command;
    }

    private static Command CreateShow()
    {
        var json = new Option<bool>("--json") { Description = "Print the record as JSON." };
        var dataDir = CommandLine.DataDirOption();
        var profile = Profiles.ProfileOption.Create();
        var show = new Command("show", "Print the completion marks of both game versions.") { json, dataDir, profile };
        show.SetAction(parseResult => Profiles.ProfileOption.WithFolder(parseResult, profile, dataDir, folder => Show(
            folder,
            parseResult.GetValue(json),
            parseResult.InvocationConfiguration.Output,
            parseResult.InvocationConfiguration.Error)));
        return show;
    }

    private static Command CreateReset()
    {
        var dataDir = CommandLine.DataDirOption();
        var profile = Profiles.ProfileOption.Create();
        var reset = new Command("reset", "Replace the saved progress with an empty table, keeping the old file as a backup.") { dataDir, profile };
        reset.SetAction(parseResult => Profiles.ProfileOption.WithFolder(parseResult, profile, dataDir, folder => Reset(
            folder,
            parseResult.InvocationConfiguration.Output,
            parseResult.InvocationConfiguration.Error)));
        return reset;
    }

    private static int Show(string dataFolder, bool asJson, TextWriter output, TextWriter error)
    {
        var path = ProgressFile.PathIn(dataFolder);
        var content = ProgressFile.View(dataFolder, out _);
        if (content.State is ProgressFileState.Unreadable or ProgressFileState.NotAFile or ProgressFileState.CannotOpen)
        {
            error.WriteLine($"{path}: the progress file cannot be read: {content.Failure}");
            return ExitUnreadable;
        }

        // Boards that cannot be read are told, and do not make the progress itself unreadable.
        var boardsPath = SavedBoardsFile.PathIn(dataFolder);
        var boards = SavedBoardsFile.View(dataFolder);
        if (boards.Failure != null)
        {
            var part = boards.Boards.Count > 0 ? "some of the boards in progress cannot be read" : "the boards in progress cannot be read";
            error.WriteLine($"{boardsPath}: {part}: {boards.Failure}");
        }

        var marksPath = PuzzleMarksFile.PathIn(dataFolder);
        var marks = PuzzleMarksFile.View(dataFolder);
        if (marks.Failure != null)
        {
            error.WriteLine($"{marksPath}: the marks of the larger puzzles and own pictures cannot be read: {marks.Failure}");
        }

        if (asJson)
        {
            output.WriteLine(ProgressJson.Format(content.Data, boards, marks));
        }
        else
        {
            var origin = content.State == ProgressFileState.Missing ? " (no file yet: the default table)" : string.Empty;
            output.WriteLine($"Progress file: {path}{origin}");
            output.Write(ProgressTableText.Format(content.Data));
            output.Write(BoardsInProgress.Text(boards));
            output.Write(PuzzleMarksText.Text(marks));
        }

        return ExitOk;
    }

    private static int Reset(string dataFolder, TextWriter output, TextWriter error)
    {
        var path = ProgressFile.PathIn(dataFolder);
        var backup = path + BackupSuffix;
        var marksPath = PuzzleMarksFile.PathIn(dataFolder);
        foreach (var taken in new[] { path, backup, marksPath, marksPath + BackupSuffix })
        {
            if (FileProbe.Examine(taken).Kind is FileKind.Directory or FileKind.Other)
            {
                error.WriteLine($"{taken}: not a regular file, so it is left as it is and the progress is not reset");
                return ExitUnreadable;
            }
        }

        try
        {
            // The one write that may turn done marks back: it does not keep what is on disk, and it waits for nobody,
            // so that a paused game cannot hold the command; a game's save takes a moment, so it may be tried again.
            using var held = LockFile.TryTake(path + ProgressFile.LockSuffix, TimeSpan.Zero, CancellationToken.None, out var problem);
            if (held == null)
            {
                var again = problem == null ? " (try again in a moment)" : string.Empty;
                error.WriteLine($"{ProgressFile.LockFailure(path, problem)}; nothing was reset{again}.");
                return ExitWriteFailed;
            }

            var hadFile = KeepAsBackup(path, backup, ProgressFile.MaxFileBytes);
            AtomicFile.WriteAllBytes(path, ProgressFileFormat.Write(DefaultProgressTable.Build()));
            ProgressFile.PendingIn(dataFolder).RemoveAll();
            output.WriteLine(hadFile
                ? $"Progress reset in {path}; the previous file is kept as {backup}."
                : $"Progress reset in {path}; there was no previous file.");

            // The marks beside it go too, under the same lock; a folder has none until a mark is made.
            var marks = PuzzleMarksFile.PathIn(dataFolder);
            PuzzleMarksFile.PendingIn(dataFolder).RemoveAll();
            if (KeepAsBackup(marks, marks + BackupSuffix, PuzzleMarksFile.MaxFileBytes))
            {
                AtomicFile.WriteAllBytes(marks, PuzzleMarksFile.Write(new PuzzleMarks()));
                output.WriteLine($"The marks of the larger puzzles and own pictures are reset in {marks}; the previous file is kept as {marks + BackupSuffix}.");
            }

            return ExitOk;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{path}: the progress could not be reset: {exception.Message}");
            return ExitWriteFailed;
        }
    }

    // A file of save-file size is copied, and the save file (a link perhaps) stays for the write; a larger
    // one is no save file of the game and is moved aside whole rather than copied.
    private static bool KeepAsBackup(string path, string backup, int maxBytes)
    {
        var old = BoundedFile.Read(path, maxBytes);
        switch (old.Outcome)
        {
            case BoundedReadOutcome.Read:
                AtomicFile.WriteAllBytes(backup, old.Bytes);
                return true;
            case BoundedReadOutcome.TooLarge:
                File.Move(path, backup, overwrite: true);
                return true;
            case BoundedReadOutcome.Missing:
                return false;
            default:
                throw new IOException(old.Failure);
        }
    }
}
