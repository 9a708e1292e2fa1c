/// <summary>What was found at the save file's path.</summary>
public enum ProgressFileState
{
    /// <summary>No file yet: the record is the default table.</summary>
    Missing,

    /// <summary>The file was read.</summary>
    Read,

    /// <summary>Something is there that cannot be read: the record has no lists.</summary>
    Unreadable,
}
