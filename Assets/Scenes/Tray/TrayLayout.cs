using System.Numerics;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>
/// Where the tray scenes put things. The rows sit 0.4 from the centre line, so that the places at ±6.7
/// and ±9.8 in a row lie at ±7.1 and ±10.2 in the world, where the drag component's refill expects them.
/// </summary>
internal static class TrayLayout
{
    /// <summary>
    /// Shows x up to ±12.6 in a 16:9 window, so that a piece on an outer tray place, turned by up to 30 degrees,
    /// lies wholly inside the view, tabs and all.
    /// </summary>
    public const float CameraSize = 7.1f;

    /// <summary>The camera's size over the other boards' 5: the tray's controls are this much larger in the world, so they look the same.</summary>
    public const float ViewScale = CameraSize / 5f;

    /// <summary>The finished picture lies over every piece, settling or carried, and under the confetti.</summary>
    public const int FinishedPictureOrder = 200;

    public const float RowX = 0.4f;
    public const float InnerPlaceX = 6.7f;
    public const float OuterPlaceX = 9.8f;

    /// <summary>Where the picture's pixels map to world units.</summary>
    public const float PictureUnits = 10.24f;

    public const int BackdropOrder = -500;
    public const int BoardFrameOrder = -420;
    public const int BoardOrder = -400;
    public const int SlotMarkOrder = -350;

    /// <summary>The glow of a carried piece's spot: over the board's picture, under every piece.</summary>
    public const int GlowOrder = -390;
    public const int HandOrder = 250;

    public static readonly float[] RowYs = [3.8f, 0f, -3.8f];

    /// <summary>Far below the view: the waiting pieces of a set and the unused guide hand stay there.</summary>
    public static readonly Vector3 Offstage = new(0, -40, 0);

    /// <summary>The top left corner, where the other boards have their back button, at their size.</summary>
    public static readonly Vector3 BackButtonPosition = new Vector3(-8.0f, 4.1f, 0) * ViewScale;

    public const float BackButtonSize = 1.6f * ViewScale;

    /// <summary>Row side: −1 for the left side (child 0 of the tray), +1 for the right.</summary>
    public static float SideSign(int side) => side == 0 ? -1 : 1;

    /// <summary>A place of a row in row coordinates: place 0 inside, place 1 outside.</summary>
    public static Vector3 PlaceInRow(int side, int placeInRow) => new(SideSign(side) * (placeInRow == 0 ? InnerPlaceX : OuterPlaceX), 0, 0);
}
