/*
 * Names the times of day that select a SkyPalette; Day is the default.
 */
namespace PicturePuzzle.Art.Pictures.Drawing;

internal enum TimeOfDay
{
    Day,
    Morning,
    Sunset,
    Night,
}
