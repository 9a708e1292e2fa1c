using PicturePuzzle.Scripts.Naming;

/// <summary>The progress of one character: one entry per level, level number − 1 as index.</summary>
[PinnedName(PinnedBy.SaveFile)]
[Serializable]
public class CharacterLevelsProperties
{
    [PinnedName(PinnedBy.SaveFile)]
    public List<GameLevelProperties> gameLevelProperties = null!;
}
