using System.Numerics;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>Where the corner's parts stand in the 17.78 × 10 design view; every target is at least 1.1 across, 49 pixels at 800 × 600.</summary>
internal static class CornerLayout
{
    public const int BackgroundOrder = 0;
    public const int ContentOrder = 10;

    public static readonly Vector3 BackButtonPosition = new(-8.0f, 4.1f, 0);
    public const float BackButtonSide = 1.25f;
    public static readonly Vector3 TitlePosition = new(0, 4.2f, 0);
    public const float TitleHeight = 0.85f;

    public const float TabsY = 3.0f;
    public const float TabSpacing = 2.8f;
    public const float TabScale = 0.95f;

    /// <summary>The row of profiles above a page that shows one profile.</summary>
    public const float ProfilesY = 1.75f;
    public const float ProfileSide = 1.1f;

    public const float ButtonSide = 1.15f;
    public const float LabelHeight = 0.55f;
    public static readonly Vector3 StatusPosition = new(0, -4.55f, 0);
    public const float StatusHeight = 0.42f;
}
