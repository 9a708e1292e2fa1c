namespace PicturePuzzle.Engine;

/// <summary>What a tween moves.</summary>
public enum TweenProperty
{
    /// <summary>World position.</summary>
    Position,

    /// <summary>World x only.</summary>
    PositionX,

    /// <summary>Position in the parent's space.</summary>
    LocalPosition,

    /// <summary>Local scale on all three axes.</summary>
    LocalScale,

    /// <summary>Local scale x and y; z keeps its value.</summary>
    LocalScaleXY,

    /// <summary>Euler angles, world or local by the tween's space.</summary>
    Rotation,

    /// <summary>The z angle alone, world or local by the tween's space.</summary>
    RotationZ,
}
