namespace PicturePuzzle.Engine;

/// <summary>How reading a small data file ended.</summary>
public enum BoundedReadOutcome
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>There is no file.</summary>
    Missing,

    /// <summary>A folder, device, pipe or the like stands there; it was not opened.</summary>
    NotAFile,

    /// <summary>A regular file larger than the bound; only its length was looked at.</summary>
    TooLarge,

    /// <summary>A regular file that could not be opened or read.</summary>
    Failed,
}
