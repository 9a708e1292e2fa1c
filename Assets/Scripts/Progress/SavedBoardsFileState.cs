namespace PicturePuzzle.Scripts.Progress;

/// <summary>What was found at the path of "boards.json".</summary>
public enum SavedBoardsFileState
{
    /// <summary>No file yet: no boards.</summary>
    Missing,

    /// <summary>The file was read whole.</summary>
    Read,

    /// <summary>
    /// A file of which some or all cannot be read (damaged, cut short, in another layout, too large): the boards that
    /// can still be read are kept, and the file is moved aside before a new one is written in its place.
    /// </summary>
    Damaged,

    /// <summary>A folder, device, pipe or the like: never opened, moved or replaced.</summary>
    NotAFile,

    /// <summary>A regular file the game may not open or read: left where it is and never replaced.</summary>
    CannotOpen,
}
