using System.Globalization;
using System.Text.Json;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// "marks.json" beside the save file: the marks the save file has no flag for (<see cref="PuzzleMarks"/>). It is
/// read whole through the bounded reader, never a folder, device or pipe; an entry that is damaged or names no
/// puzzle of the game is dropped, a file that cannot be read at all is moved aside. It is written by the save of
/// the progress, under the save file's lock, re-read first so that two games keep each other's marks.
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

    /// <summary>Reads whatever is at the path without changing anything there.</summary>
    public static PuzzleMarksContent Read(string path)
    {
        var file = BoundedFile.Read(path, MaxFileBytes);
        return file.Outcome switch
        {
            BoundedReadOutcome.Missing => new PuzzleMarksContent(ProgressFileState.Missing, new PuzzleMarks(), null, 0),
            BoundedReadOutcome.NotAFile => new PuzzleMarksContent(ProgressFileState.NotAFile, new PuzzleMarks(), file.Failure, 0),
            BoundedReadOutcome.Read => Parse(file.Bytes),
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

    /// <summary>
    /// Reads the marks of the data folder; a file that cannot be read is moved aside, and one line tells the log
    /// of it, of something that is not a file (left where it is), or of the entries dropped.
    /// </summary>
    public static PuzzleMarksContent Load(string dataFolder, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        var content = Read(path);
        DamagedFile.TellAtLoad(path, content.State, content.Failure, FileTitle, string.Empty, log);
        if (content.Dropped > 0)
        {
            log(string.Create(CultureInfo.InvariantCulture, $"{FileTitle} {path}: {content.Dropped} damaged entries, or entries naming no puzzle of the game, are dropped."));
        }

        return content;
    }

    /// <summary>
    /// Writes the marks, first taking into them every mark the file on disk has, while the caller holds the save
    /// file's lock. Null when saved (or when there is nothing to keep and no file), else why not; the file on disk
    /// then stays as it was, but for an unreadable one, which is moved aside.
    /// </summary>
    public static string? SaveHeld(string dataFolder, PuzzleMarks marks, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(marks);
        ArgumentNullException.ThrowIfNull(log);
        var path = PathIn(dataFolder);
        var onDisk = Read(path);
        if (DamagedFile.ClearForSave(path, onDisk.State, onDisk.Failure, FileTitle, "Marks", log) is { } refused)
        {
            return refused;
        }

        if (onDisk.State == ProgressFileState.Missing && marks.Count == 0)
        {
            return null;
        }

        marks.KeepDone(onDisk.Marks);
        AtomicFile.WriteAllBytes(path, Write(marks));
        return null;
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
