using System.Globalization;

namespace PicturePuzzle.Engine;

/// <summary>
/// Changes to a data file that several games share, kept while another game holds the file's lock. Each is a
/// file of its own beside the data file, "NAME.pending-STAMP-PROCESS", written atomically and never changed
/// afterwards, so that a game that quits or is killed while the lock is held elsewhere loses none of them:
/// whoever next holds the lock reads them, oldest first, merges them into the data file and removes them. A
/// game's newer change file holds everything its older ones held, so it removes those itself once it is written.
/// </summary>
public sealed class PendingChanges
{
    /// <summary>At most this many change files are read at once, the oldest first; the rest wait for the next merge.</summary>
    public const int MaxFilesRead = 16;

    private const string Marker = ".pending-";
    private const int StampDigits = 19;

    private readonly string folder;
    private readonly string prefix;
    private static long lastStamp;

    private readonly List<string> own = [];

    /// <param name="dataFile">The shared data file the changes belong to.</param>
    public PendingChanges(string dataFile)
    {
        ArgumentNullException.ThrowIfNull(dataFile);
        var full = Path.GetFullPath(dataFile);
        folder = Path.GetDirectoryName(full) ?? ".";
        prefix = Path.GetFileName(full) + Marker;
    }

    /// <summary>
    /// The change files there are now, oldest first (at most <see cref="MaxFilesRead"/>), each read whole up to
    /// <paramref name="maxBytes"/>; what is not a regular file is passed over.
    /// </summary>
    public IReadOnlyList<PendingChange> Read(int maxBytes)
    {
        string[] names;
        try
        {
            names = [.. Directory.EnumerateFiles(folder, prefix + "*").Select(Path.GetFileName).Where(IsChangeFileName)!];
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return [];
        }

        Array.Sort(names, StringComparer.Ordinal);
        var found = new List<PendingChange>();
        foreach (var name in names)
        {
            var path = Path.Combine(folder, name);
            if (found.Count == MaxFilesRead)
            {
                break;
            }

            if (FileProbe.Examine(path).Kind == FileKind.Regular && new FileInfo(path).LinkTarget == null)
            {
                found.Add(new PendingChange(path, BoundedFile.Read(path, maxBytes)));
            }
        }

        return found;
    }

    /// <summary>
    /// Keeps the bytes as this game's newest change file, which must hold everything its older ones held: those,
    /// and the other games' files named in <paramref name="alsoHeld"/>, are removed once it is written.
    /// </summary>
    /// <exception cref="IOException">It could not be written; the older files then stay.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void Keep(ReadOnlySpan<byte> bytes, IEnumerable<string>? alsoHeld = null)
    {
        var stamp = NextStamp();
        var path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{prefix}{stamp.ToString(new string('0', StampDigits), CultureInfo.InvariantCulture)}-{Environment.ProcessId}"));
        AtomicFile.WriteAllBytes(path, bytes);
        string[] older;
        lock (own)
        {
            older = [.. own];
            own.Clear();
            own.Add(path);
        }

        Remove(older.Concat(alsoHeld ?? []));
    }

    /// <summary>Removes change files whose changes are in the data file now (or are kept aside).</summary>
    public void Remove(IEnumerable<string> paths)
    {
        ArgumentNullException.ThrowIfNull(paths);
        foreach (var path in paths)
        {
            lock (own)
            {
                own.Remove(path);
            }

            try
            {
                File.Delete(path);
            }
            catch (Exception kept) when (kept is IOException or UnauthorizedAccessException)
            {
                // It stays and is merged again by a later merge, as a file of a game killed before it could remove it is.
            }
        }
    }

    /// <summary>
    /// Removes every change file of this game. Only for the thread that keeps them, once the data file holds all
    /// they held: a merge elsewhere removes only what it read, since a newer file may have come meanwhile.
    /// </summary>
    public void RemoveOwn()
    {
        string[] mine;
        lock (own)
        {
            mine = [.. own];
        }

        Remove(mine);
    }

    /// <summary>Removes every change file there is, of every game: for a start afresh, under the data file's lock.</summary>
    public void RemoveAll()
    {
        try
        {
            Remove([.. Directory.EnumerateFiles(folder, prefix + "*").Where(path => IsChangeFileName(Path.GetFileName(path)))]);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed holds no change file this game could have read either.
        }
    }

    // The time in ticks, but later than every stamp this process gave before, so that no two change files share a name.
    private static long NextStamp()
    {
        while (true)
        {
            var last = Interlocked.Read(ref lastStamp);
            var next = Math.Max(DateTime.UtcNow.Ticks, last + 1);
            if (Interlocked.CompareExchange(ref lastStamp, next, last) == last)
            {
                return next;
            }
        }
    }

    private bool IsChangeFileName(string? name)
    {
        if (name == null || !name.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }

        var rest = name.AsSpan(prefix.Length);
        var dash = rest.IndexOf('-');
        return dash == StampDigits && IsDigits(rest[..dash]) && rest.Length > dash + 1 && IsDigits(rest[(dash + 1)..]);
    }

    private static bool IsDigits(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }
}
