namespace PicturePuzzle.Art.Pictures;

/// <summary>A picture file that is there but cannot be read: its permissions, or a folder on its way, keep it out of reach.</summary>
public sealed class UnreadablePictureException : IOException
{
    public UnreadablePictureException()
    {
    }

    public UnreadablePictureException(string message)
        : base(message)
    {
    }

    public UnreadablePictureException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
