using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Fits art to the window it is shown in: backgrounds that reach every edge, and art painted as finely as it is shown.</summary>
public static class WindowArt
{
    /// <summary>A background or backdrop: it covers the whole window and stays sharp; scenery keeps its foot in sight.</summary>
    public static void Backdrop(SceneObject target, UiArt art)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.AddComponent<FillWindow>().KeepBottomEdge = UiArtLibrary.StandsOnGround(art);
        Sharp(target, art);
    }

    /// <summary>Paints the object's UI art larger where the window shows it larger than its design size.</summary>
    public static SharpArt Sharp(SceneObject target, UiArt art)
    {
        ArgumentNullException.ThrowIfNull(target);
        var (width, height) = UiArtLibrary.PixelSize(art);
        return Paints(target.AddComponent<SharpArt>(), scale => UiArtLibrary.Get(art, scale), width, height);
    }

    /// <summary>Paints the object's word larger where the window shows it larger than its design size.</summary>
    public static SharpArt Sharp(SceneObject target, WordStyle style, string text)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Word(target.AddComponent<SharpArt>(), style, text);
    }

    /// <summary>Gives sharp art the word it shows, for a word chosen only once the scene runs.</summary>
    public static SharpArt Word(SharpArt sharp, WordStyle style, string text)
    {
        ArgumentNullException.ThrowIfNull(sharp);
        var (width, height) = WordArtLibrary.PixelSize(style, text);
        return Paints(sharp, scale => WordArtLibrary.Get(style, text, scale), width, height);
    }

    private static SharpArt Paints(SharpArt sharp, Func<float, Texture> painter, int width, int height)
    {
        sharp.Painter = painter;
        sharp.DesignWidth = width;
        sharp.DesignHeight = height;
        return sharp;
    }
}
