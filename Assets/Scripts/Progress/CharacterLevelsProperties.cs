/// <summary>The progress of one character: one entry per level, level number − 1 as index.</summary>
[Serializable]
public class CharacterLevelsProperties
{
    public List<GameLevelProperties> gameLevelProperties = null!;
}
