using System.Globalization;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// The player's own pictures in the data folder, as Images/character/level.png (or .jpg): listed, added from a
/// file and removed again. A new picture is checked by decoding it before it takes the place of the old one, and
/// it is written atomically, so a level never plays a half-copied or broken file. The game keeps its own copy.
/// </summary>
public sealed class OwnPictures
{
    /// <summary>Bigger files are refused before they are read: no photo a family takes comes near it.</summary>
    public const int MaxFileBytes = 100 * 1024 * 1024;

    private readonly string dataFolder;

    public OwnPictures(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        this.dataFolder = dataFolder;
    }

    /// <summary>Every level that has an own picture, by character and then level, with the file the game reads.</summary>
    public IReadOnlyList<OwnPicture> List()
    {
        var found = new List<OwnPicture>();
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                if (OwnPictureFiles.Of(dataFolder, character, level).FirstOrDefault() is { } file)
                {
                    found.Add(new OwnPicture(character, level, file));
                }
            }
        }

        return found;
    }

    /// <summary>Copies a PNG or JPEG in as the level's picture and returns the stored file.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The character or level is out of range.</exception>
    /// <exception cref="InvalidDataException">The file is no PNG or JPEG picture that can be decoded in time; nothing is stored.</exception>
    /// <exception cref="FileNotFoundException">There is no such file; nothing is stored.</exception>
    /// <exception cref="UnreadablePictureException">The file is there but cannot be read; nothing is stored.</exception>
    /// <exception cref="IOException">The copy cannot be written; nothing is stored.</exception>
    /// <exception cref="UnauthorizedAccessException">The copy may not be written.</exception>
    public string Add(int character, int level, string file)
    {
        PictureLibrary.CheckLevel(character, level);
        ArgumentException.ThrowIfNullOrEmpty(file);
        var bytes = ReadBounded(file);
        var extension = ExtensionOf(bytes) ?? throw new InvalidDataException("not a PNG or JPEG picture");

        // Exactly the bytes that are stored are decoded, before anything is written.
        using (PictureFile.Load(() => new MemoryStream(bytes, writable: false), PictureLibrary.ThumbnailSize))
        {
        }

        var folder = OwnPictureFiles.Folder(dataFolder, character);
        CreateFolder(folder);
        var target = Path.Combine(folder, Name(level) + extension);
        var temporary = Path.Combine(folder, $".{Name(level)}{extension}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }

        // A new picture replaces the level's files of every other name.
        foreach (var other in OwnPictureFiles.Of(dataFolder, character, level))
        {
            if (!string.Equals(other, target, StringComparison.Ordinal))
            {
                File.Delete(other);
            }
        }

        return target;
    }

    /// <summary>Removes the level's own picture, so it plays the painted one again; false when it had none.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The character or level is out of range.</exception>
    /// <exception cref="IOException">A file cannot be removed.</exception>
    /// <exception cref="UnauthorizedAccessException">A file may not be removed.</exception>
    public bool Remove(int character, int level)
    {
        PictureLibrary.CheckLevel(character, level);
        var files = OwnPictureFiles.Of(dataFolder, character, level);
        foreach (var file in files)
        {
            File.Delete(file);
        }

        return files.Count > 0;
    }

    private static string Name(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The file's bytes; a folder, a device, a pipe, an empty file and a huge one are no picture.</summary>
    private static byte[] ReadBounded(string file)
    {
        var content = BoundedFile.Read(file, MaxFileBytes);
        return content.Outcome switch
        {
            BoundedReadOutcome.Read when content.Bytes.Length > 0 => content.Bytes,
            BoundedReadOutcome.Read => throw new InvalidDataException("the file is empty"),
            BoundedReadOutcome.Missing => throw new FileNotFoundException("there is no such file", file),
            BoundedReadOutcome.Failed => throw new UnreadablePictureException(content.Failure!),
            BoundedReadOutcome.NotAFile when Unreachable(file) is { } denied => throw new UnreadablePictureException(denied),
            _ => throw new InvalidDataException(content.Failure),
        };
    }

    /// <summary>Why a path that could not be looked at is out of reach, when a folder on its way may not be entered.</summary>
    private static string? Unreachable(string file)
    {
        try
        {
            _ = File.GetAttributes(file);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "a folder on its way may not be entered: it lacks the permission to be searched";
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Makes the character's picture folder, saying which of its parts is a file where a folder belongs.</summary>
    private void CreateFolder(string folder)
    {
        for (var part = folder; part.Length > dataFolder.Length; part = Path.GetDirectoryName(part)!)
        {
            if (FileProbe.Examine(part).Kind is FileKind.Regular or FileKind.Other)
            {
                throw new IOException($"'{part}' is a file, where the game keeps your pictures in a folder of that name; move it away and add the picture again");
            }
        }

        Directory.CreateDirectory(folder);
    }

    /// <summary>The name the game reads the picture under, from the file's first bytes rather than its name.</summary>
    private static string? ExtensionOf(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]))
        {
            return ".png";
        }

        return bytes.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) ? ".jpg" : null;
    }
}
