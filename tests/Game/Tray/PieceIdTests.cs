/*
 * Checks that pieceId takes the number in the first parentheses of an object's name, so that
 * "(Clone)" endings do no harm: "16x16 (7)(Clone)(Clone)" gives 7.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Tray;

public class PieceIdTests
{
    [Theory]
    [InlineData("9x9 (4)", 4)]
    [InlineData("4x4 (0)", 0)]
    [InlineData("25x25 (24)", 24)]
    [InlineData("16x16 (13)(Clone)", 13)]
    [InlineData("16x16 (7)(Clone)(Clone)", 7)]
    public void The_piece_number_is_the_number_in_the_first_parentheses(string name, int expected)
    {
        using var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        Assert.Equal(expected, fingerTracker.pieceId(engine.CreateObject(name)));
    }
}
