/*
 * Checks the angles that rotator deals to the tiles, as shares over many seeds, and the count made
 * of a freshly dealt board. Deal needs no scene: it calls rotator on bare objects, which is quick
 * enough to repeat for every seed. The counting test starts the whole RotationGame instead,
 * because it reads what the slicer has stored.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Rotation;

[Collection("Game")]
public class StartingAngleTests
{
    /// <summary>
    /// With 400 seeds a share of 0.30 has a standard error of about 0.023, so the range 0.22 to
    /// 0.38 leaves more than three of them on either side.
    /// </summary>
    private const int Seeds = 400;

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(25)]
    public void Tiles_start_at_0_90_or_270_and_never_two_upright_one_after_the_other(int pieceCount)
    {
        var firstUpright = 0;
        var afterTurned = (upright: 0, all: 0);
        var seen = new HashSet<float>();
        for (ulong seed = 1; seed <= Seeds; seed++)
        {
            var angles = Deal(seed, pieceCount);
            Assert.All(angles, angle => Assert.Contains(angle, new[] { 0f, 90f, 270f }));
            seen.UnionWith(angles);
            Assert.Contains(angles, angle => angle != 0f);
            for (var k = 1; k < angles.Length; k++)
            {
                Assert.False(angles[k - 1] == 0f && angles[k] == 0f, $"seed {seed}: tiles {k - 1} and {k} both upright");
                // A tile after an upright one must be turned, so counting it would pull the share
                // below 0.3.
                if (angles[k - 1] != 0f)
                {
                    afterTurned = (afterTurned.upright + (angles[k] == 0f ? 1 : 0), afterTurned.all + 1);
                }
            }

            firstUpright += angles[0] == 0f ? 1 : 0;
        }

        Assert.Equal(3, seen.Count);

        // The first tile and every tile after a turned one stand upright about 30 times in 100.
        Assert.InRange(firstUpright / (float)Seeds, 0.22f, 0.38f);
        // Four tiles give at most 3 pairs a seed, the smallest sample, and are left out of this
        // narrower range.
        if (pieceCount > 4)
        {
            Assert.InRange(afterTurned.upright / (float)afterTurned.all, 0.25f, 0.35f);
        }
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(25, 4)]
    public void The_dealt_board_is_counted_at_once_and_is_never_complete(int pieceCount, ulong seed)
    {
        using var game = new RotationGame(pieceCount, seed);
        var upright = game.Pieces.Count(piece => piece.Transform.EulerAngles.Z == 0f);
        Assert.Equal(upright, game.Slicer.sliderValue);
        Assert.Equal(pieceCount - upright, game.Slicer.incorrectPieces.Count);
        Assert.True(upright < pieceCount);
        Assert.Equal(0, game.WinEffects);
    }

    private static float[] Deal(ulong seed, int pieceCount)
    {
        using var engine = new GameEngine(new EngineOptions { Seed = seed, LogToStandardError = false });
        var board = engine.CreateObject("board").AddComponent<imageSlicer2>();
        var angles = new float[pieceCount];
        // The tiles go through one board in order, since the angle of each depends on the one
        // dealt before it.
        for (var k = 0; k < pieceCount; k++)
        {
            var tile = engine.CreateObject($"Tile {k}");
            board.rotator(tile);
            angles[k] = tile.Transform.EulerAngles.Z;
        }

        return angles;
    }
}
