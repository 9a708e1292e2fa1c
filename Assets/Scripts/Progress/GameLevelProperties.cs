/// <summary>The progress of one level: one completion flag per difficulty (4, 9, 16, 25 pieces).</summary>
[Serializable]
public class GameLevelProperties
{
    public List<bool> pieceCountGameProperties = null!;
}
