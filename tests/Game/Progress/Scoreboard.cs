namespace PicturePuzzle.Game.Tests.Progress;

/// <summary>Some other game's save: the right format, the wrong root.</summary>
[Serializable]
public class Scoreboard
{
    public List<bool> Scores = [true];
}
