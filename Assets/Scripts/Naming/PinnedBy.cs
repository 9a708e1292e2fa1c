namespace PicturePuzzle.Scripts.Naming;

/// <summary>What holds a name in place.</summary>
public enum PinnedBy
{
    /// <summary>Written into every "GamePrefs.dat": renaming it makes the files of every earlier game unreadable.</summary>
    SaveFile,

    /// <summary>The game design's own name, by which the design describes the game's parts and their scene data.</summary>
    Design,
}
