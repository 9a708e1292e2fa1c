using System.Globalization;
using System.Text.Json;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// "marks.json" beside the save file: the marks the save file has no flag for (<see cref="PuzzleMarks"/>). It is
/// read whole through the bounded reader, never a folder, device or pipe; an entry that is damaged or names no
/// puzzle of the game is dropped, a file that cannot be read at all is moved aside, one the game may not open is
/// left alone. It is written by the save of the progress, under the save file's lock, re-read first so that two
/// games keep each other's marks; marks that could not wait for the lock wait beside it in change files of their
/// own (<see cref="PendingChanges"/>), which whoever next holds the lock takes in.
/// </summary>
public static class PuzzleMarksFile
{
    public const string FileName = "marks.json";

    /// <summary>The layout this game writes and reads.</summary>
    public const int Format = 1;

    /// <summary>Far more than every puzzle of the game on every picture a family could give it; a larger file is not read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string FileTitle = "Marks file";

    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = 8 };

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>The change files of games that could not have the lock, beside the marks file of the folder.</summary>
    public static PendingChanges PendingIn(string dataFolder) => new(PathIn(dataFolder));

    /// <summary>Reads whatever is at the path without changing anything there.</summary>
    public static PuzzleMarksContent Read(string path)
    {
        var file = BoundedFile.Read(path, MaxFileBytes);
        return file.Outcome switch
        {
            BoundedReadOutcome.Missing => new PuzzleMarksContent(ProgressFileState.Missing, new PuzzleMarks(), null, 0),
            BoundedReadOutcome.NotAFile => new PuzzleMarksContent(ProgressFileState.NotAFile, new PuzzleMarks(), file.Failure, 0),
            BoundedReadOutcome.Read => Parse(file.Bytes),
            BoundedReadOutcome.Failed => new PuzzleMarksContent(ProgressFileState.CannotOpen, new PuzzleMarks(), file.Failure, 0),
            _ => Unreadable(file.Failure ?? "it cannot be read"),
        };
    }

    /// <summary>The marks in the bytes of a marks file, or why they cannot be read.</summary>
    public static PuzzleMarksContent Parse(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, Reading);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number)
            {
                return Unreadable("it is not a marks file");
            }

            if (!format.TryGetInt32(out var layout) || layout != Format)
            {
                return Unreadable($"it is in layout {format.GetRawText()}, and this game reads layout {Format}");
            }

            var marks = new PuzzleMarks();
            var dropped = 0;
            if (root.TryGetProperty("marks", out var entries) && entries.ValueKind == JsonValueKind.Array)
            {
                foreach (var entry in entries.EnumerateArray())
                {
                    if (TryRead(entry, out var key, out var picture) && PuzzleMarks.Belongs(new PuzzleMark(key, picture)))
                    {
                        marks.Add(key, picture);
                    }
                    else
                    {
                        dropped++;
                    }
                }
            }
            else if (root.TryGetProperty("marks", out _))
            {
                return Unreadable("its marks are not a list");
            }

            return new PuzzleMarksContent(ProgressFileState.Read, marks, null, dropped);
        }
        catch (JsonException problem)
        {
            return Unreadable($"it is not a marks file ({problem.Message})");
        }
    }

    /// <summary>The file's bytes for these marks, in the order of their boards.</summary>
    public static byte[] Write(PuzzleMarks marks)
    {
        ArgumentNullException.ThrowIfNull(marks);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteStartArray("marks");
            foreach (var mark in marks.Ordered)
            {
                json.WriteStartObject();
                json.WriteNumber("version", mark.Key.Version);
                json.WriteNumber("character", mark.Key.Character);
                json.WriteNumber("level", mark.Key.Level);
                json.WriteNumber("pieces", mark.Key.Pieces);
                json.WriteString("picture", mark.Picture);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>The marks of the data folder as a game starts with them: the file with every mark waiting beside it, changing nothing on disk.</summary>
    public static PuzzleMarksContent View(string dataFolder)
    {
        var content = Read(PathIn(dataFolder));
        TakeChanges(PendingIn(dataFolder), content.Marks, log: null);
        return content;
    }

    /// <summary>
    /// Reads the marks of the data folder (<see cref="View"/>); a file that cannot be read is moved aside, and one
    /// line tells the log of it, of one the game may not open or something that is not a file (left where they
    /// are), or of the entries dropped.
    /// </summary>
    public static PuzzleMarksContent Load(string dataFolder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        var content = View(dataFolder);
        ProgressFileCare.TellAtLoad(path, content.State, content.Failure, FileTitle, log);
        if (content.Dropped > 0)
        {
            log(string.Create(CultureInfo.InvariantCulture, $"{FileTitle} {path}: {content.Dropped} damaged entries, or entries naming no puzzle of the game, are dropped."));
        }

        return content;
    }

    /// <summary>
    /// Writes the marks, first taking into them every mark the file on disk and the change files beside it have,
    /// while the caller holds the save file's lock, and removes the change files taken in. Null when saved (or
    /// when there is nothing to keep and no file), else why not; the file on disk then stays as it was, but for
    /// an unreadable one, which is moved aside.
    /// </summary>
    public static string? SaveHeld(string dataFolder, PuzzleMarks marks, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(marks);
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        var onDisk = Read(path);
        if (ProgressFileCare.ClearForSave(path, onDisk.State, onDisk.Failure, FileTitle, "Marks", log) is { } refused)
        {
            return refused;
        }

        var pending = PendingIn(dataFolder);
        var merged = TakeChanges(pending, marks, log);
        if (onDisk.State == ProgressFileState.Missing && marks.Count == 0)
        {
            return null;
        }

        marks.KeepDone(onDisk.Marks);
        AtomicFile.WriteAllBytes(path, Write(marks));
        pending.Remove(merged);
        return null;
    }

    // A change file that cannot be read is not ours to merge or to lose: it is moved aside like a damaged marks file.
    private static List<string> TakeChanges(PendingChanges pending, PuzzleMarks marks, Action<string>? log)
    {
        var merged = new List<string>();
        foreach (var change in pending.Read(MaxFileBytes))
        {
            var content = change.Content.Outcome == BoundedReadOutcome.Read ? Parse(change.Content.Bytes) : default;
            if (content.State == ProgressFileState.Read)
            {
                marks.KeepDone(content.Marks);
                merged.Add(change.Path);
            }
            else if (log != null && change.Content.Outcome != BoundedReadOutcome.Missing)
            {
                log($"Marks changes in {change.Path} are unreadable: {content.Failure ?? change.Content.Failure}; {DamagedFile.SetAside(change.Path).Told}.");
            }
        }

        return merged;
    }

    private static bool TryRead(JsonElement entry, out BoardKey key, out string picture)
    {
        key = default;
        picture = string.Empty;
        if (entry.ValueKind != JsonValueKind.Object
            || !TryInt(entry, "version", out var version) || !TryInt(entry, "character", out var character)
            || !TryInt(entry, "level", out var level) || !TryInt(entry, "pieces", out var pieces)
            || !entry.TryGetProperty("picture", out var named) || named.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        key = new BoardKey(version, character, level, pieces);
        picture = named.GetString() ?? string.Empty;
        return true;
    }

    private static bool TryInt(JsonElement entry, string name, out int value)
    {
        value = 0;
        return entry.TryGetProperty(name, out var number) && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out value);
    }

    private static PuzzleMarksContent Unreadable(string failure) => new(ProgressFileState.Unreadable, new PuzzleMarks(), failure, 0);
}
