using System.Globalization;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// Answers "Images/character/level" with the player's own picture when one lies in the data
/// folder as Images/character/level.png (or .jpg, .jpeg), else with the built-in picture. A file
/// that cannot be read is reported once a run through the log (until it changes) and the built-in
/// picture is used; a thumbnail is made once per file, since a large photo takes a while to decode.
/// </summary>
public sealed class PictureResourceProvider : IResourceProvider
{
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    private readonly string dataFolder;
    private readonly PictureLibrary library;
    private readonly Action<string> log;
    private readonly HashSet<FileStamp> refused = [];
    private readonly Dictionary<FileStamp, Texture> thumbnails = [];

    public PictureResourceProvider(string dataFolder, PictureLibrary library, Action<string> log)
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

        return LoadOwn(character, level, PictureLibrary.PictureSize, made: null) ?? library.GetPicture(character, level);
    }

    /// <summary>
    /// "painted" for a level that shows its painted picture; for the player's own picture its file's size and
    /// time of last change, so that a file put in its place reads differently.
    /// </summary>
    public string? Fingerprint(string path)
    {
        if (!TryParse(path, out var character, out var level))
        {
            return null;
        }

        var file = FindFile(Path.Combine(dataFolder, "Images", character.ToString(CultureInfo.InvariantCulture)), level.ToString(CultureInfo.InvariantCulture));
        if (file == null)
        {
            return "painted";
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

    /// <summary>The level's thumbnail: made from the player's own picture when there is one, else the painted one.</summary>
    public Texture GetThumbnail(int character, int level) =>
        LoadOwn(character, level, PictureLibrary.ThumbnailSize, thumbnails) ?? library.GetThumbnail(character, level);

    /// <summary>Reads "Images/c/l" with c and l plain decimal numbers in range; anything else is not a picture path.</summary>
    internal static bool TryParse(string? path, out int character, out int level)
    {
        character = 0;
        level = 0;
        var parts = path?.Split('/');
        return parts is ["Images", var c, var l]
            && TryNumber(c, out character) && character < PictureLibrary.CharacterCount
            && TryNumber(l, out level) && level >= 1 && level <= PictureLibrary.LevelCount;
    }

    private static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)
        && value.ToString(CultureInfo.InvariantCulture) == text;

    private Texture? LoadOwn(int character, int level, int size, Dictionary<FileStamp, Texture>? made)
    {
        // The file name is built from the parsed numbers only, so no part of the asked path reaches the disk.
        var folder = Path.Combine(dataFolder, "Images", character.ToString(CultureInfo.InvariantCulture));
        var file = FindFile(folder, level.ToString(CultureInfo.InvariantCulture));
        if (file == null)
        {
            return null;
        }

        var stamp = FileStamp.Of(file);
        if (refused.Contains(stamp))
        {
            return null;
        }

        if (made != null && made.TryGetValue(stamp, out var known))
        {
            return known;
        }

        try
        {
            // A named pipe or a device under a picture's name would block or never end.
            if (stamp.Kind != FileKind.Regular)
            {
                throw new InvalidDataException("it is not a regular file");
            }

            using var bitmap = PictureFile.Load(file, size);
            var texture = SkiaTextures.ToTexture(bitmap, PictureLibrary.PicturePath(character, level));
            made?.Add(stamp, texture);
            return texture;
        }
        catch (Exception problem) when (problem is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            refused.Add(stamp);
            log($"Own picture '{file}' not used: {problem.Message}; showing the built-in picture instead.");
            return null;
        }
    }

    /// <summary>The first of name.png, name.jpg, name.jpeg in the folder, whatever the case of its letters.</summary>
    private string? FindFile(string folder, string name)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }

        string[] files;
        try
        {
            files = Directory.GetFiles(folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            log($"Own pictures folder '{folder}' cannot be read: {problem.Message}; showing the built-in pictures instead.");
            return null;
        }

        Array.Sort(files, StringComparer.Ordinal);
        foreach (var extension in Extensions)
        {
            var match = files.FirstOrDefault(file => string.Equals(Path.GetFileName(file), name + extension, StringComparison.OrdinalIgnoreCase));
            if (match != null)
            {
                return match;
            }
        }

        return null;
    }
}
