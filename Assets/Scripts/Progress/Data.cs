using PicturePuzzle.Scripts.Naming;

/// <summary>
/// The progress record: one list of characters per game version. The save file names this
/// struct and its fields, so neither may be renamed.
/// </summary>
[PinnedName(PinnedBy.SaveFile)]
[Serializable]
public struct Data
{
    [PinnedName(PinnedBy.SaveFile)]
    public List<CharacterLevelsProperties>? characterLevelsPropertiesGameVersion1;

    [PinnedName(PinnedBy.SaveFile)]
    public List<CharacterLevelsProperties>? characterLevelsPropertiesGameVersion2;
}
