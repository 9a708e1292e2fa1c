namespace PicturePuzzle.Scripts.Progress;

/// <summary>What was found at the save file's path.</summary>
public enum ProgressFileState
{
    /// <summary>No file yet: the record is the default table.</summary>
    Missing,

    /// <summary>The file was read.</summary>
    Read,

    /// <summary>A file that cannot be read: the record has no lists.</summary>
    Unreadable,

    /// <summary>A folder, device, pipe or the like: it is left alone and nothing is saved there; the record is the default table.</summary>
    NotAFile,
}
