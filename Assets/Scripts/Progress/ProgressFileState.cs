namespace PicturePuzzle.Scripts.Progress;

/// <summary>What was found at the save file's path.</summary>
public enum ProgressFileState
{
    /// <summary>No file yet: the record is the default table.</summary>
    Missing,

    /// <summary>The file was read.</summary>
    Read,

    /// <summary>A file whose content cannot be read (damaged, cut short, too large, no save file): the record has no lists.</summary>
    Unreadable,

    /// <summary>A folder, device, pipe or the like: it is left alone and nothing is saved there; the record is the default table.</summary>
    NotAFile,

    /// <summary>
    /// A regular file the game may not open or read (another owner, no read permission): not damaged, so it is left
    /// where it is and nothing is saved over it; the record is the default table.
    /// </summary>
    CannotOpen,
}
