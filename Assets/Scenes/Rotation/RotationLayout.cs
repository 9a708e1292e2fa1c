using System.Numerics;

namespace PicturePuzzle.Scenes.Rotation;

/// <summary>Where the rotation scene puts things in the 17.78 × 10 view: the board in the middle, the controls beside it.</summary>
public static class RotationLayout
{
    /// <summary>The picture's side on screen, in world units.</summary>
    public const float BoardSide = 8f;

    /// <summary>The cut picture is 1024 pixels at 100 pixels a unit; the grids shrink it to the board.</summary>
    public const float GridScale = BoardSide / 10.24f;

    public static readonly Vector3 BoardCentre = Vector3.Zero;

    /// <summary>The back button in the top left corner, as on the jigsaw board; the sound switch has the top right.</summary>
    public static readonly Vector3 BackButton = new(-8.0f, 4.1f, 0);

    public static readonly Vector2 BackButtonSize = new(1.6f, 1.6f);

    /// <summary>In the top row beside the back button: out of the way of the tiles.</summary>
    public static readonly Vector3 StartAgain = new(-6.45f, 4.15f, 0);

    public const float WelcomeBackSide = 3f;

    public static readonly Vector3 ProgressBar = new(6.5f, 2.4f, 0);

    public static readonly Vector2 ProgressBarSize = new(4.2f, 0.44f);

    public static readonly Vector3 DoneButton = new(6.5f, 0.2f, 0);

    public static readonly Vector2 DoneButtonSize = new(2.4f, 2.4f);

    /// <summary>Below the done badge on a finished picture.</summary>
    public static readonly Vector3 NextButton = new(6.5f, -2.5f, 0);

    /// <summary>Where the guide hand waits, out of sight, until it is sent.</summary>
    public static readonly Vector3 GuideHandRest = new(0, -20f, 0);
}
