using System.Globalization;
using System.Text;

namespace PicturePuzzle.Engine;

/// <summary>
/// Integer settings by key, kept in a small text file ("Key=Value" a line). Every change is written
/// at once and atomically, so a crash never loses or damages the settings that were there.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly DebugLog log;

    /// <param name="path">The settings file; null keeps the values in memory only.</param>
    /// <param name="log">Where problems with the file are reported.</param>
    public KeyValueStore(string? path, DebugLog log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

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
        Save();
    }

    private void Load()
    {
        if (path == null || !File.Exists(path))
        {
            return;
        }

        try
        {
            var lineNumber = 0;
            foreach (var line in File.ReadLines(path))
            {
                lineNumber++;
                var separator = line.IndexOf('=', StringComparison.Ordinal);
                if (line.Length == 0)
                {
                    continue;
                }

                if (separator <= 0 || !int.TryParse(line.AsSpan(separator + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                {
                    log.Warn($"settings file {path}: line {lineNumber} is not 'Key=number' and is ignored");
                    continue;
                }

                values[line[..separator]] = value;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings file {path} cannot be read ({error.Message}); defaults are used");
        }
    }

    private void Save()
    {
        if (path == null)
        {
            return;
        }

        var text = new StringBuilder();
        foreach (var (key, value) in values)
        {
            text.Append(key).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warn($"settings file {path} cannot be written ({error.Message}); the change lasts until the game ends");
        }
    }
}
