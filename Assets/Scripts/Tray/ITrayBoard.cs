using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scripts.Tray;

/// <summary>What the tray's drag component needs of a tray board, whichever way the board made its pieces.</summary>
public interface ITrayBoard
{
    int PieceCount { get; }

    /// <summary>The scale of a piece resting in the tray.</summary>
    float TrayScale { get; }

    /// <summary>The destination spots of the board's piece count, in child order.</summary>
    SceneObject?[] Destinations { get; }

    /// <summary>The tray home of each piece, by piece number.</summary>
    Vector2[] PieceStartPos { get; }

    bool[] Victory { get; }

    /// <summary>The piece numbers in dealing order.</summary>
    int[] Indexes { get; }

    /// <summary>How many pieces still wait off the tray.</summary>
    int WaitingCount { get; }

    void victoryCheck();

    /// <summary>Gives an incoming tray copy the look of the next waiting piece and takes that piece off the waiting list.</summary>
    void BringInNext(SceneObject arrival);
}
