using PicturePuzzle.Engine;
using SkiaSharp;

namespace PicturePuzzle.Art.Ui;

/// <summary>The colours a profile's face sits on, by the number the profile keeps: the palette's brightest eight.</summary>
public static class ProfileColours
{
    private static readonly SKColor[] Colours =
        [UiPalette.Coral, UiPalette.Orange, UiPalette.Sunny, UiPalette.Lime, UiPalette.Teal, UiPalette.Sky, UiPalette.Grape, UiPalette.Pink];

    public static int Count => Colours.Length;

    /// <summary>The colour of a number, for tinting the white profile plate.</summary>
    public static Color Of(int colour)
    {
        var c = Colours[colour];
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1f);
    }
}
