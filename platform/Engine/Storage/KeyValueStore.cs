using System.Globalization;
using System.Text;

namespace PicturePuzzle.Engine;

/// <summary>
/// Integer settings by key, kept in a small text file ("Key=Value" a line). Every change is written
/// at once and atomically, so a crash never loses or damages the settings that were there. A change
/// re-reads the file under a lock file beside it and replaces only its own key, so two games on one
/// folder keep each other's settings. Whatever the file is, reading it is bounded and never waits;
/// something that is not a regular file is left alone and the settings then live in memory only.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>Far more than any settings file of the game; a larger one is not read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The lock file beside the settings file, held while a change reads and replaces it.</summary>
    public const string LockSuffix = ".lock";

    /// <summary>How long a change waits for another game's change to end before it goes on without the lock.</summary>
    public static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly DebugLog log;
    private bool writable;
    private bool writeFailureLogged;

    /// <param name="path">The settings file; null keeps the values in memory only.</param>
    /// <param name="log">Where problems with the file are reported.</param>
    /// <param name="writable">False when the data folder cannot be written (already reported): the file is read but never written.</param>
    public KeyValueStore(string? path, DebugLog log, bool writable = true)
    {
        this.path = path;
        this.log = log;
        this.writable = writable && path != null;
        Load();
    }

    /// <summary>Counts the changes made to the values, so that a reader can tell cheaply whether to read them again.</summary>
    public int Version { get; private set; }

    /// <summary>The stored value, or the default when the key is absent.</summary>
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Stores the value; a changed value reaches the file at once, written atomically.</summary>
    /// <exception cref="ArgumentException">The key is empty or holds '=' or a line break.</exception>
    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (key.Contains('=', StringComparison.Ordinal) || key.Contains('\n', StringComparison.Ordinal))
        {
            throw new ArgumentException($"key '{key}' may not hold '=' or a line break", nameof(key));
        }

        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        values[key] = value;
        Version++;
        Save(key, value);
    }

    private void Load()
    {
        if (path == null)
        {
            return;
        }

        var content = BoundedFile.Read(path, MaxFileBytes);
        switch (content.Outcome)
        {
            case BoundedReadOutcome.Missing:
                return;
            case BoundedReadOutcome.NotAFile:
                writable = false;
                log.Warn($"settings file {path} is not used: {content.Failure}; it is left as it is, defaults are used and changes last until the game ends");
                return;
            case BoundedReadOutcome.TooLarge or BoundedReadOutcome.Failed:
                log.Warn($"settings file {path} cannot be read: {content.Failure}; defaults are used, and the next change of a setting replaces it");
                return;
        }

        Parse(Encoding.UTF8.GetString(content.Bytes));
    }

    // Bad lines are counted and told in one line, so a file of junk cannot flood the log.
    private void Parse(string text)
    {
        var (badLines, firstBad) = ReadEntries(text, values);
        if (badLines == 1)
        {
            log.Warn($"settings file {path}: line {firstBad} is not 'Key=number' and is ignored");
        }
        else if (badLines > 1)
        {
            log.Warn($"settings file {path}: {badLines} lines, the first of them line {firstBad}, are not 'Key=number' and are ignored");
        }
    }

    /// <summary>Puts every "Key=number" line of the text into the values; the count of other lines and the first of them.</summary>
    private static (int BadLines, int FirstBad) ReadEntries(string text, Dictionary<string, int> into)
    {
        var badLines = 0;
        var firstBad = 0;
        var lineNumber = 0;
        foreach (var line in text.Split('\n'))
        {
            lineNumber++;
            var entry = line.TrimEnd('\r');
            if (entry.Length == 0)
            {
                continue;
            }

            var separator = entry.IndexOf('=', StringComparison.Ordinal);
            if (separator <= 0 || !int.TryParse(entry.AsSpan(separator + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                badLines++;
                firstBad = firstBad == 0 ? lineNumber : firstBad;
                continue;
            }

            into[entry[..separator]] = value;
        }

        return (badLines, firstBad);
    }

    private void Save(string key, int value)
    {
        if (!writable || path == null)
        {
            return;
        }

        try
        {
            using var held = LockFile.TryTake(path + LockSuffix, LockPatience);

            // What another game on the same folder changed meanwhile is kept, and seen here from now on.
            if (BoundedFile.Read(path, MaxFileBytes) is { Outcome: BoundedReadOutcome.Read } onDisk)
            {
                ReadEntries(Encoding.UTF8.GetString(onDisk.Bytes), values);
                values[key] = value;
            }

            var text = new StringBuilder();
            foreach (var (name, number) in values)
            {
                text.Append(name).Append('=').Append(number.ToString(CultureInfo.InvariantCulture)).Append('\n');
            }

            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureLogged)
            {
                writeFailureLogged = true;
                log.Warn($"settings file {path} cannot be written ({error.Message}); changes last until the game ends");
            }
        }
    }
}
