using System.Globalization;
using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>
/// The debug log: one line per call, to standard error and to a log file, and the recent lines in memory
/// so that tests can read them.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private const int KeptLines = 2000;
    private readonly Queue<string> recent = new();
    private readonly TextWriter? errorOut;
    private StreamWriter? file;

    /// <param name="filePath">The log file, replaced at start; null for none.</param>
    /// <param name="echoToStandardError">Whether lines also go to standard error.</param>
    public DebugLog(string? filePath, bool echoToStandardError)
    {
        errorOut = echoToStandardError ? Console.Error : null;
        if (filePath != null)
        {
            // Opening a named pipe for writing waits for a reader, so only a regular file or none is opened.
            if (FileProbe.Examine(filePath).Kind is FileKind.Directory or FileKind.Other)
            {
                errorOut?.WriteLine($"log file {filePath} is not a regular file and is left alone; the log goes to the terminal only");
                return;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                errorOut?.WriteLine($"log file {filePath} cannot be written: {error.Message}");
            }
        }
    }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Lines => recent;

    /// <summary>Raised for every line written.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Writes the message as one line: objects by name, vectors as (x, y, z), numbers invariantly.</summary>
    public void Write(object? message)
    {
        var line = Format(message);
        if (recent.Count == KeptLines)
        {
            recent.Dequeue();
        }

        recent.Enqueue(line);
        errorOut?.WriteLine(line);
        try
        {
            file?.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the line still reached standard error.
            file = null;
        }

        LineWritten?.Invoke(line);
    }

    /// <summary>Writes a warning: a line as <see cref="Write"/> writes it, and one the player sees on the terminal.</summary>
    public void Warn(string line) => Write(line);

    /// <summary>Closes the log file; later lines still reach standard error and memory.</summary>
    public void Dispose()
    {
        file?.Dispose();
        file = null;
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
}
