using System.Globalization;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Answers "Images/character/level" with the player's own picture when one lies in the data
/// folder as Images/character/level.png (or .jpg, .jpeg), else with the built-in picture. A file
/// that cannot be read is reported once a run through the log (until it changes) and the built-in
/// picture is used; a thumbnail is made once per file, since a large photo takes a while to decode, and
/// only when it is first shown, on a worker thread. A picture may be loaded on a worker thread too.
/// </summary>
public sealed class PictureResourceProvider : IResourceProvider
{
    private readonly Func<string> dataFolder;
    private readonly PictureLibrary library;
    private readonly Action<string> log;
    private readonly HashSet<FileStamp> refused = [];
    private readonly Dictionary<FileStamp, Texture> thumbnails = [];

    public PictureResourceProvider(string dataFolder, PictureLibrary library, Action<string> log)
        : this(() => dataFolder, library, log)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
    }

    /// <summary>A provider whose folder may change as the game runs (the folder of the profile in play), asked at every look.</summary>
    public PictureResourceProvider(Func<string> dataFolder, PictureLibrary library, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(log);
        this.dataFolder = dataFolder;
        this.library = library;
        this.log = log;
    }

    public Texture? LoadTexture(string path)
    {
        if (!TryParse(path, out var character, out var level))
        {
            return null;
        }

        return LoadOwn(character, level, PictureLibrary.PictureSize) ?? library.GetPicture(character, level);
    }

    /// <summary>
    /// <see cref="PuzzleTable.PaintedPicture"/> for a level that shows its painted picture; for the player's own picture its file's size and
    /// time of last change, so that a file put in its place reads differently.
    /// </summary>
    public string? Fingerprint(string path)
    {
        if (!TryParse(path, out var character, out var level))
        {
            return null;
        }

        if (OwnFile(character, level) is not { } file)
        {
            return PuzzleTable.PaintedPicture;
        }

        try
        {
            var facts = new FileInfo(file);
            return string.Create(CultureInfo.InvariantCulture, $"own {Path.GetFileName(file)} {facts.Length} {facts.LastWriteTimeUtc.Ticks}");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return "own " + Path.GetFileName(file);
        }
    }

    /// <summary>
    /// The level's thumbnail: made from the player's own picture when there is one, else the painted one.
    /// Either is read or painted when it is first shown, not before; an own picture that cannot be read then
    /// shows the painted thumbnail.
    /// </summary>
    public Texture GetThumbnail(int character, int level)
    {
        var painted = library.GetThumbnail(character, level);
        if (OwnFile(character, level) is not { } file)
        {
            return painted;
        }

        var stamp = FileStamp.Of(file);
        if (!thumbnails.TryGetValue(stamp, out var thumbnail))
        {
            if (!Decodable(file, stamp))
            {
                return painted;
            }

            thumbnail = new Texture(PictureLibrary.ThumbnailSize, PictureLibrary.ThumbnailSize, painted.Name, () =>
                Read(file, stamp, () =>
                {
                    using var bitmap = PictureFile.Load(file, PictureLibrary.ThumbnailSize);
                    return SkiaTextures.ToPixels(bitmap);
                }) ?? painted.Pixels.ToArray());
            thumbnails.Add(stamp, thumbnail);
        }

        return thumbnail;
    }

    /// <summary>Reads "Images/c/l" with c and l plain decimal numbers in range; anything else is not a picture path.</summary>
    internal static bool TryParse(string? path, out int character, out int level)
    {
        character = 0;
        level = 0;
        var parts = path?.Split('/');
        return parts is ["Images", var c, var l]
            && TryNumber(c, out character) && character < PuzzleTable.CharacterCount
            && TryNumber(l, out level) && level >= 1 && level <= PuzzleTable.LevelCount;
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)
        && value.ToString(CultureInfo.InvariantCulture) == text;

    private Texture? LoadOwn(int character, int level, int size)
    {
        if (OwnFile(character, level) is not { } file)
        {
            return null;
        }

        return Read(file, FileStamp.Of(file), () =>
        {
            using var bitmap = PictureFile.Load(file, size);
            return SkiaTextures.ToTexture(bitmap, PuzzleTable.PicturePath(character, level));
        });
    }

    // The file name is built from the parsed numbers only, so no part of the asked path reaches the disk.
    private string? OwnFile(int character, int level)
    {
        try
        {
            return OwnPictureFiles.Of(dataFolder(), character, level).FirstOrDefault();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            log($"Own pictures folder '{OwnPictureFiles.Folder(dataFolder(), character)}' cannot be read: {problem.Message}; showing the built-in pictures instead.");
            return null;
        }
    }

    // Only the file's header is read here; the picture itself is decoded when its thumbnail is first shown.
    private bool Decodable(string file, FileStamp stamp) => Read(file, stamp, () =>
    {
        PictureFile.Probe(file);
        return true;
    });

    /// <summary>What <paramref name="read"/> makes of the own picture file; nothing when it is refused, now (and told once) or before.</summary>
    private T? Read<T>(string file, FileStamp stamp, Func<T> read)
    {
        lock (refused)
        {
            if (refused.Contains(stamp))
            {
                return default;
            }
        }

        try
        {
            // A named pipe or a device under a picture's name would block or never end.
            if (stamp.Kind != FileKind.Regular)
            {
                throw new InvalidDataException("it is not a regular file");
            }

            return read();
        }
        catch (Exception problem) when (problem is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Refuse(file, stamp, problem);
            return default;
        }
    }

    private void Refuse(string file, FileStamp stamp, Exception problem)
    {
        lock (refused)
        {
            if (!refused.Add(stamp))
            {
                return;
            }
        }

        log($"Own picture '{file}' not used: {problem.Message}; showing the built-in picture instead.");
    }
}
