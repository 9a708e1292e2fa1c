namespace PicturePuzzle.Art.Pictures;

/// <summary>The failures of reading a picture's rows, worded for the log.</summary>
internal static class PictureRowsFailure
{
    public static InvalidDataException EndsEarly() => new("image data cannot be decoded (the file ends early or is damaged)");
}
