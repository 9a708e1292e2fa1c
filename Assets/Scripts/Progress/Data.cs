/// <summary>
/// The progress record: one list of characters per game version. The save file names this
/// struct and its fields, so neither may be renamed.
/// </summary>
[Serializable]
public struct Data
{
    public List<CharacterLevelsProperties>? characterLevelsPropertiesGameVersion1;
    public List<CharacterLevelsProperties>? characterLevelsPropertiesGameVersion2;
}
