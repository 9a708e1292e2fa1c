using System.Globalization;
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Art.Ui;

/// <summary>
/// The UI art as engine textures, one per sprite, handed out at once: each is painted when its pixels are
/// first needed (or ahead, on a worker thread) and the same texture is handed out from then on; callers
/// must not write to it.
/// </summary>
public static class UiArtLibrary
{
    // Each made when first asked for: even a recipe's size can cost something to work out (lettering measures
    // its text), and the splash should pay only for its own two.
    private static readonly Texture?[] Textures = new Texture?[Enum.GetValues<UiArt>().Length];

    private static readonly LargerPaintings<UiArt> Larger = new(Paint);

    public static IReadOnlyList<UiArt> All { get; } = Enum.GetValues<UiArt>();

    public static Texture Get(UiArt id)
    {
        var index = Index(id);
        if (Volatile.Read(ref Textures[index]) is { } made)
        {
            return made;
        }

        lock (Textures)
        {
            if (Textures[index] is not { } texture)
            {
                texture = Painted(id, "ui/" + id);
                Volatile.Write(ref Textures[index], texture);
            }

            return texture;
        }
    }

    /// <summary>
    /// The sprite painted for showing <paramref name="shownScale"/> times as large as its own size (see
    /// <see cref="PaintScale"/>): the cached texture where that needs no larger one, else a larger painting, made on
    /// first use. Only the latest larger painting of each sprite is kept.
    /// </summary>
    public static Texture Get(UiArt id, float shownScale)
    {
        if (!PaintScale.Exceeds(shownScale, UiArtCatalog.BaseScale(id)))
        {
            return Get(id);
        }

        var recipe = UiArtCatalog.Recipe(id);
        return Larger.Get(id, PaintScale.For(shownScale, recipe.Width, recipe.Height));
    }

    /// <summary>The sprite's design size in pixels, known without painting it; full-screen art is painted smaller unless shown larger.</summary>
    public static (int Width, int Height) PixelSize(UiArt id)
    {
        var recipe = UiArtCatalog.Recipe(id);
        return (recipe.Width, recipe.Height);
    }

    /// <summary>The sprite's size in world units at <see cref="Sprite.DefaultPixelsPerUnit"/>, known without painting it.</summary>
    public static Vector2 WorldSize(UiArt id)
    {
        var recipe = UiArtCatalog.Recipe(id);
        return new Vector2(recipe.Width / Sprite.DefaultPixelsPerUnit, recipe.Height / Sprite.DefaultPixelsPerUnit);
    }

    /// <summary>
    /// Whether a background is scenery standing on the ground, hills or waves along its bottom edge, which should stay
    /// in sight in a window of any shape; the rest (sunbursts, patterns) are the same all over.
    /// </summary>
    public static bool StandsOnGround(UiArt id) => id is UiArt.MenuBackground or UiArt.CharacterSelectBackground or UiArt.LevelSelectBackground;

    /// <summary>
    /// Where the name ribbon of <see cref="UiArt.CharacterPanel"/> lies inside its edge, in world units from the card's
    /// centre (up is positive), and its size there.
    /// </summary>
    public static (Vector2 Centre, Vector2 Size) CharacterRibbon()
    {
        var recipe = UiArtCatalog.Recipe(UiArt.CharacterPanel);
        var size = new SkiaSharp.SKSize(recipe.Width, recipe.Height);
        var ribbon = PanelArt.CharacterRibbon(size);
        ribbon.Inflate(-PanelArt.RibbonEdge(size), -PanelArt.RibbonEdge(size));
        var centre = new Vector2(ribbon.MidX - (size.Width / 2), (size.Height / 2) - ribbon.MidY);
        return (centre / Sprite.DefaultPixelsPerUnit, new Vector2(ribbon.Width, ribbon.Height) / Sprite.DefaultPixelsPerUnit);
    }

    /// <summary>Starts painting the sprites on worker threads, so that their first use finds them ready.</summary>
    public static void PaintAhead(IEnumerable<UiArt> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        foreach (var id in ids)
        {
            Get(id).PaintAhead();
        }
    }

    /// <summary>Paints every sprite not painted yet, spread over the thread pool, and waits for them.</summary>
    public static void LoadAll() => Parallel.ForEach(All, id => _ = Get(id).Pixels);

    /// <summary>
    /// A sprite over the whole texture, pivot at its centre, of the art's world size (<see cref="WorldSize"/>) at
    /// whatever size the texture is painted.
    /// </summary>
    public static Sprite CreateSprite(UiArt id)
    {
        var texture = Get(id);
        return Sprite.FromTexture(texture, texture.Width * Sprite.DefaultPixelsPerUnit / UiArtCatalog.Recipe(id).Width);
    }

    /// <summary>A freshly painted copy, of the size <see cref="Get(UiArt)"/> hands out, that the caller owns, bypassing the cache.</summary>
    public static Texture Paint(UiArt id)
    {
        using var bitmap = UiArtCatalog.Recipe(id).Render(UiArtCatalog.BaseScale(id));
        return SkiaTextures.ToTexture(bitmap, "ui/" + id);
    }

    private static Texture Painted(UiArt id, string name)
    {
        var recipe = UiArtCatalog.Recipe(id);
        var (width, height) = recipe.SizeAt(UiArtCatalog.BaseScale(id));
        return SkiaTextures.Painted(width, height, name, canvas => recipe.PaintOn(canvas, width, height));
    }

    private static Texture Paint(UiArt id, float scale)
    {
        using var bitmap = UiArtCatalog.Render(id, scale);
        return SkiaTextures.ToTexture(bitmap, string.Create(CultureInfo.InvariantCulture, $"ui/{id}@{scale}x"));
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
