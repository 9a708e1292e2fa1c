using System.Globalization;

namespace PicturePuzzle.Art.Pictures;

/// <summary>Where the player's own picture of a level lies in the data folder: Images/character/level.png, .jpg or .jpeg.</summary>
internal static class OwnPictureFiles
{
    // The names the game reads, in the order it prefers them.
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg"];

    public static string Folder(string dataFolder, int character) =>
        Path.Combine(dataFolder, "Images", character.ToString(CultureInfo.InvariantCulture));

    /// <summary>The level's files, whatever the case of their letters, the one the game reads first; none without the folder.</summary>
    /// <exception cref="IOException">The folder cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be read.</exception>
    public static List<string> Of(string dataFolder, int character, int level)
    {
        var folder = Folder(dataFolder, character);
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var files = Directory.GetFiles(folder);
        Array.Sort(files, StringComparer.Ordinal);
        var name = level.ToString(CultureInfo.InvariantCulture);
        var stored = new List<string>();
        foreach (var extension in Extensions)
        {
            stored.AddRange(files.Where(file => string.Equals(Path.GetFileName(file), name + extension, StringComparison.OrdinalIgnoreCase)));
        }

        return stored;
    }
}
