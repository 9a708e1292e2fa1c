/*
 * Names three seasons; Spring, declared first, is the default value.
 */
namespace PicturePuzzle.Art.Pictures.Drawing;

internal enum Season
{
    Spring,
    Summer,
    Autumn,
}
