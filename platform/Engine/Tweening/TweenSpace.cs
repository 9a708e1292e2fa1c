namespace PicturePuzzle.Engine;

/// <summary>Whether rotation targets are world or local angles.</summary>
public enum TweenSpace
{
    /// <summary>Angles as the world sees them, parents included.</summary>
    World,
    /// <summary>Angles relative to the parent.</summary>
    Local,
}
