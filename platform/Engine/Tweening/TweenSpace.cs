namespace PicturePuzzle.Engine;

/// <summary>Whether rotation targets are world or local angles.</summary>
public enum TweenSpace
{
    World,
    Local,
}
