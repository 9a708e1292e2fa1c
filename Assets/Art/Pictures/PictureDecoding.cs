namespace PicturePuzzle.Art.Pictures;

/// <summary>What the program tells the decoding of own pictures.</summary>
public static class PictureDecoding
{
    /// <summary>Every decode of an own picture ends soon after <paramref name="stop"/> is cancelled, so a stop is never held up by one.</summary>
    public static void StopAllWhen(CancellationToken stop) => DecodeBudget.StopAllWhen(stop);
}
