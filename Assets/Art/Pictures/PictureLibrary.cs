using System.Globalization;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// The built-in pictures: one per character and level, a portrait per character and a thumbnail per
/// level. Each is painted the first time it is asked for and kept; any thread may ask. The textures
/// handed out are shared, so callers copy pixels out of them rather than write into them.
/// </summary>
public sealed class PictureLibrary
{
    public const int CharacterCount = 10;
    public const int LevelCount = 5;
    public const int PictureSize = 1024;
    public const int PortraitSize = 256;
    public const int ThumbnailSize = 192;
    public const int DefaultSeed = 7219;

    private static readonly string[] Names = ["Fox", "Bear", "Cat", "Owl", "Frog", "Rabbit", "Penguin", "Dragon", "Elephant", "Robot"];

    private readonly Lazy<Texture>[] pictures;
    private readonly Lazy<Texture>[] thumbnails;
    private readonly Lazy<Texture>[] portraits;

    public PictureLibrary(int seed = DefaultSeed)
    {
        Seed = seed;
        pictures = PerLevel((character, level) => Paint(character, level, PictureSize, PicturePath(character, level)));
        thumbnails = PerLevel((character, level) => Paint(character, level, ThumbnailSize, $"Thumbnails/{character}/{level}"));
        portraits = new Lazy<Texture>[CharacterCount];
        for (var character = 0; character < CharacterCount; character++)
        {
            var index = character;
            portraits[character] = new Lazy<Texture>(() => Portrait(index), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>The seed every picture's details are drawn from; the same seed paints the same pixels.</summary>
    public int Seed { get; }

    /// <summary>The characters' names in menu order.</summary>
    public static IReadOnlyList<string> CharacterNames => Names;

    public static string GetCharacterName(int character)
    {
        CheckCharacter(character);
        return Names[character];
    }

    /// <summary>The resource path of a level's picture, "Images/character/level".</summary>
    public static string PicturePath(int character, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Images/{character}/{level}");

    /// <summary>The 1024 × 1024 picture of a level; <paramref name="level"/> counts from 1.</summary>
    public Texture GetPicture(int character, int level) => pictures[LevelIndex(character, level)].Value;

    public Texture GetThumbnail(int character, int level) => thumbnails[LevelIndex(character, level)].Value;

    public Texture GetPortrait(int character)
    {
        CheckCharacter(character);
        return portraits[character].Value;
    }

    private Texture Paint(int character, int level, int size, string name)
    {
        using var bitmap = PicturePainter.Render(character, level, size, Seed);
        return SkiaTextures.ToTexture(bitmap, name);
    }

    private static Texture Portrait(int character)
    {
        using var bitmap = PortraitPainter.Render(character, PortraitSize);
        return SkiaTextures.ToTexture(bitmap, string.Create(CultureInfo.InvariantCulture, $"Portraits/{character}"));
    }

    private static Lazy<Texture>[] PerLevel(Func<int, int, Texture> make)
    {
        var cache = new Lazy<Texture>[CharacterCount * LevelCount];
        for (var character = 0; character < CharacterCount; character++)
        {
            for (var level = 1; level <= LevelCount; level++)
            {
                var (c, l) = (character, level);
                cache[LevelIndex(c, l)] = new Lazy<Texture>(() => make(c, l), LazyThreadSafetyMode.ExecutionAndPublication);
            }
        }

        return cache;
    }

    private static int LevelIndex(int character, int level)
    {
        CheckCharacter(character);
        if (level < 1 || level > LevelCount)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, $"levels count from 1 to {LevelCount}");
        }

        return (character * LevelCount) + level - 1;
    }

    private static void CheckCharacter(int character)
    {
        if (character < 0 || character >= CharacterCount)
        {
            throw new ArgumentOutOfRangeException(nameof(character), character, $"characters count from 0 to {CharacterCount - 1}");
        }
    }
}
