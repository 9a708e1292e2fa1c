using System.Globalization;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Art.Pictures;

/// <summary>
/// The built-in pictures: one per character and level, a portrait per character and a thumbnail per
/// level. Each is handed out as a texture whose pixels are painted when first needed (or ahead, on a worker
/// thread); any thread may ask. Thumbnails and portraits are small and kept; of the full pictures only the
/// ones asked for last are kept, so a long game does not hold every picture it showed. The textures handed
/// out are shared, so callers copy pixels out of them rather than write into them.
/// </summary>
public sealed class PictureLibrary
{
    public const int PictureSize = 1024;
    public const int PortraitSize = 256;
    public const int ThumbnailSize = 192;
    public const int DefaultSeed = 7219;

    /// <summary>Full pictures kept: the one on the board and the few before it, which a player may well replay.</summary>
    public const int KeptPictures = 3;

    private static readonly string[] Names = ["Fox", "Bear", "Cat", "Owl", "Frog", "Rabbit", "Penguin", "Dragon", "Elephant", "Robot"];

    private readonly RecentlyUsed<int, Texture> pictures = new(KeptPictures);
    private readonly Texture[] thumbnails;
    private readonly Texture[] portraits;

    public PictureLibrary(int seed = DefaultSeed)
    {
        Seed = seed;
        thumbnails = new Texture[PuzzleTable.CharacterCount * PuzzleTable.LevelCount];
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            for (var level = 1; level <= PuzzleTable.LevelCount; level++)
            {
                thumbnails[LevelIndex(character, level)] = Painted(character, level, ThumbnailSize, $"Thumbnails/{character}/{level}");
            }
        }

        portraits = new Texture[PuzzleTable.CharacterCount];
        for (var character = 0; character < PuzzleTable.CharacterCount; character++)
        {
            var index = character;
            portraits[character] = SkiaTextures.Painted(PortraitSize, PortraitSize, string.Create(CultureInfo.InvariantCulture, $"Portraits/{character}"), canvas => PortraitPainter.Paint(canvas, index, PortraitSize));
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

    /// <summary>The 1024 × 1024 picture of a level; <paramref name="level"/> counts from 1.</summary>
    public Texture GetPicture(int character, int level) =>
        pictures.GetOrAdd(LevelIndex(character, level), _ => Painted(character, level, PictureSize, PuzzleTable.PicturePath(character, level)));

    /// <summary>Whether the level's picture is among those kept.</summary>
    public bool KeepsPicture(int character, int level) => pictures.Contains(LevelIndex(character, level));

    public Texture GetThumbnail(int character, int level) => thumbnails[LevelIndex(character, level)];

    public Texture GetPortrait(int character)
    {
        CheckCharacter(character);
        return portraits[character];
    }

    private Texture Painted(int character, int level, int size, string name) =>
        SkiaTextures.Painted(size, size, name, canvas => PicturePainter.Paint(canvas, character, level, size, Seed));

    /// <summary>Throws unless the character (from 0) and level (from 1) name one of the game's levels.</summary>
    internal static void CheckLevel(int character, int level)
    {
        CheckCharacter(character);
        if (level < 1 || level > PuzzleTable.LevelCount)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, $"levels count from 1 to {PuzzleTable.LevelCount}");
        }
    }

    private static int LevelIndex(int character, int level)
    {
        CheckLevel(character, level);
        return (character * PuzzleTable.LevelCount) + level - 1;
    }

    private static void CheckCharacter(int character)
    {
        if (character < 0 || character >= PuzzleTable.CharacterCount)
        {
            throw new ArgumentOutOfRangeException(nameof(character), character, $"characters count from 0 to {PuzzleTable.CharacterCount - 1}");
        }
    }
}
