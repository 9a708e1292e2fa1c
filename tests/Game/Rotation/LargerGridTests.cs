using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Rotation;

/// <summary>The turning boards of 6 × 6 to 10 × 10 tiles play by the same rules, and every tile can be reached.</summary>
[Collection("Game")]
public class LargerGridTests
{
    [Theory]
    [InlineData(36, 11ul)]
    [InlineData(49, 12ul)]
    [InlineData(64, 13ul)]
    public void Solving_a_larger_board_by_taps_records_its_own_mark_and_no_flag_of_the_save_file(int pieceCount, ulong seed)
    {
        using var game = new RotationGame(pieceCount, seed, character: 4, level: 3);
        Assert.Equal(pieceCount, game.Pieces.Length);
        Assert.DoesNotContain(game.Pieces, piece => MathF.Round(piece.Transform.EulerAngles.Z) == 180f);
        foreach (var piece in game.Pieces)
        {
            game.TurnUpright(piece);
        }

        Assert.Equal(1, game.WinEffects);
        Assert.Equal(1, game.Game.Audio.Played.Count(clip => clip == SoundLibrary.Win.Name));
        Assert.True(DataManager.instance!.IsDone(new BoardKey(1, 4, 3, pieceCount), PuzzleTable.PaintedPicture));
        Assert.All(Enumerable.Range(0, 4), slot => Assert.False(DataManager.instance.GetData(4, 2, slot, 1)));
    }

    [Fact]
    public void At_ten_by_ten_a_tap_turns_the_tile_under_it_and_the_keys_reach_the_far_corner()
    {
        using var game = new RotationGame(100, seed: 4);
        var host = game.Host;
        host.Step();
        var pieces = game.Pieces;

        // Tile k stands in column k / 10 and row k mod 10 from the bottom: 9 is the top-left one, 90 the bottom-right.
        Assert.Equal(pieces[9], game.Engine.Focus.Focused);

        // The first press only shows the ring.
        host.PressKey(Key.Right);
        host.Step();
        for (var i = 0; i < 9; i++)
        {
            host.PressKey(Key.Right);
            host.Step();
            host.PressKey(Key.Down);
            host.Step();
        }

        Assert.Equal(pieces[90], game.Engine.Focus.Focused);

        foreach (var k in new[] { 0, 45, 54, 99 })
        {
            var angles = pieces.Select(piece => piece.Transform.EulerAngles.Z).ToArray();
            game.Tap(pieces[k]);
            var turned = Enumerable.Range(0, pieces.Length).Where(i => MathF.Abs(pieces[i].Transform.EulerAngles.Z - angles[i]) > 0.5f).ToArray();
            Assert.Equal([k], turned);
        }

        // A tile is wide enough for a finger in a 1280 × 720 window.
        var tile = pieces[0].GetComponent<SpriteRenderer>()!.Sprite!.WorldSize.X * pieces[0].Transform.LossyScale.X;
        Assert.True(tile * host.WindowSize.Y / 10f >= 44f, $"a tile is {tile * 72} pixels wide");
    }
}
