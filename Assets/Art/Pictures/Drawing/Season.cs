namespace PicturePuzzle.Art;

internal enum Season
{
    Spring,
    Summer,
    Autumn,
}
