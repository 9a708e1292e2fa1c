namespace PicturePuzzle.Art;

internal enum TimeOfDay
{
    Day,
    Morning,
    Sunset,
    Night,
}
