using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The UI art as engine textures. Each sprite is painted the first time it is asked for, from any thread,
/// and the same texture is handed out from then on; callers must not write to it.
/// </summary>
public static class UiArtLibrary
{
    private static readonly Lazy<Texture>[] Textures =
        [.. Enum.GetValues<UiArt>().Select(id => new Lazy<Texture>(() => Paint(id), LazyThreadSafetyMode.ExecutionAndPublication))];

    public static IReadOnlyList<UiArt> All { get; } = Enum.GetValues<UiArt>();

    public static Texture Get(UiArt id) => Textures[Index(id)].Value;

    /// <summary>The sprite's size in world units at <see cref="Sprite.DefaultPixelsPerUnit"/>, known without painting it.</summary>
    public static Vector2 WorldSize(UiArt id)
    {
        var recipe = UiArtCatalog.Recipe(id);
        return new Vector2(recipe.Width / Sprite.DefaultPixelsPerUnit, recipe.Height / Sprite.DefaultPixelsPerUnit);
    }

    /// <summary>Paints every sprite not painted yet, spread over the thread pool, so a splash screen can hide the wait.</summary>
    public static void LoadAll() => Parallel.ForEach(All, id => Get(id));

    /// <summary>A sprite over the whole texture, pivot at its centre.</summary>
    public static Sprite CreateSprite(UiArt id) => Sprite.FromTexture(Get(id));

    /// <summary>A freshly painted copy that the caller owns, bypassing the cache.</summary>
    public static Texture Paint(UiArt id)
    {
        using var bitmap = UiArtCatalog.Render(id);
        return SkiaTextures.ToTexture(bitmap, "ui/" + id);
    }

    private static int Index(UiArt id)
    {
        var index = (int)id;
        if (index < 0 || index >= Textures.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(id), id, "no such art");
        }

        return index;
    }
}
