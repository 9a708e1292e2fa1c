using System.Globalization;
using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// The debug log: one line per call to a log file, and the recent lines in memory so that tests can read
/// them. Warnings, the lines about real problems, also reach standard error; there only their first line
/// shows, so that a failure's stack trace stays in the file.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();
    private TextWriter? errorOut;
    private StreamWriter? file;

    /// <param name="filePath">The log file, replaced at start; null for none.</param>
    /// <param name="echoToStandardError">Whether warnings also go to standard error.</param>
    public DebugLog(string? filePath, bool echoToStandardError)
        : this(filePath, echoToStandardError ? Console.Error : null)
    {
    }

    /// <summary>A log whose warnings go to the given terminal, or to none.</summary>
    internal DebugLog(string? filePath, TextWriter? terminal)
    {
        errorOut = terminal;
        if (filePath != null)
        {
            // Opening a named pipe for writing waits for a reader, so only a regular file or none is opened.
            if (FileProbe.Examine(filePath).Kind is FileKind.Directory or FileKind.Other)
            {
                ToTerminal($"log file {filePath} is not a regular file and is left alone; this run keeps no log file");
                return;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                FilePath = filePath;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                ToTerminal($"log file {filePath} cannot be written: {error.Message}");
            }
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => recent;

    /// <summary>The log file being written, or null when there is none.</summary>
    public string? FilePath { get; }

    /// <summary>Whether <see cref="Debug"/> lines are written too; the other lines always are.</summary>
    public LogLevel Level { get; init; }

    /// <summary>Raised for every line written.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Writes the message as one line to the file and memory: objects by name, vectors as (x, y, z), numbers invariantly.</summary>
    public void Write(object? message) => Keep(Format(message));

    /// <summary>Writes a detail line like <see cref="Write"/>, only when the log is at debug level.</summary>
    public void Debug(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (Level >= LogLevel.Debug)
        {
            Keep(line);
        }
    }

    /// <summary>Writes a line about a real problem: like <see cref="Write"/>, and its first line also to standard error.</summary>
    public void Warn(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        ToTerminal(line);
        Keep(line);
    }

    /// <summary>Closes the log file; later lines still reach memory, and warnings standard error.</summary>
    public void Dispose()
    {
        lock (recent)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>The text a message is logged as.</summary>
    public static string Format(object? message) => message switch
    {
        null => "Null",
        string text => text,
        SceneObject sceneObject => sceneObject.Name,
        Component component => $"{component.SceneObject.Name} ({component.GetType().Name})",
        Vector3 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})"),
        Vector2 v => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2})"),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? string.Empty,
    };

    private void Keep(string line)
    {
        // Content made on worker threads reports its troubles here too.
        lock (recent)
        {
            if (recent.Count == KeptLines)
            {
                recent.Dequeue();
            }

            recent.Enqueue(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line is still kept in memory.
                file = null;
            }
        }

        LineWritten?.Invoke(line);
    }

    private void ToTerminal(string line)
    {
        var end = line.IndexOfAny(['\r', '\n']);
        lock (recent)
        {
            try
            {
                errorOut?.WriteLine(end < 0 ? line : line[..end]);
            }
            catch (IOException)
            {
                // The terminal went away (a closed session): the game goes on with its log file.
                errorOut = null;
            }
        }
    }
}
