/*
 * Checks how a square picture is cut into tiles and laid out on the turning board. Each test
 * starts a headless RotationGame, mostly with TestPictures supplying a generated picture, and then
 * reads the sprites, textures and positions of the pieces. Because a TestPictures pixel encodes
 * its own coordinates, comparing one colour proves which part of the picture a tile shows. The
 * cases cover a picture larger than 1024x1024, smaller ones that must be scaled up, and one that
 * cannot be found.
 */
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Rotation;

namespace PicturePuzzle.Game.Tests.Rotation;

[Collection("Game")]
public class CutTests
{
    /// <summary>
    /// The side is 1024 divided by the tiles per row: 9 pieces make 3 per row, and 1024 / 3 =
    /// 341.33334. The text form matters too, since the same number is looked up in the log.
    /// </summary>
    [Theory]
    [InlineData(4, 512f)]
    [InlineData(9, 341.33334f)]
    [InlineData(16, 256f)]
    [InlineData(25, 204.8f)]
    [InlineData(36, 170.66667f)]
    [InlineData(100, 102.4f)]
    public void Piece_k_shows_column_k_div_n_from_the_left_and_row_k_mod_n_from_the_bottom(int pieceCount, float side)
    {
        using var game = new RotationGame(pieceCount, character: TestPictures.Character, pictures: new TestPictures(1100, 1300));
        var n = (int)Math.Sqrt(pieceCount);
        Assert.Contains(side.ToString(CultureInfo.InvariantCulture), game.Engine.Log.Lines);

        var pieces = game.Pieces;
        for (var k = 0; k < pieceCount; k++)
        {
            // Pieces run up a column before moving right. With 9 pieces, k = 5 gives p = 1 and q =
            // 2, the top tile of the middle column.
            var (p, q) = (k / n, k % n);
            var sprite = pieces[k].GetComponent<SpriteRenderer>()!.Sprite!;
            Assert.Equal(side * p, sprite.Rect.X, 0.001f);
            Assert.Equal(side * q, sprite.Rect.Y, 0.001f);
            Assert.Equal(side, sprite.Rect.Width, 0.001f);
            Assert.Equal(side, sprite.Rect.Height, 0.001f);
            Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);
            Assert.Equal(100f, sprite.PixelsPerUnit);

            // The tile's texture holds the picture's own pixels there.
            var (x, y) = ((int)sprite.Rect.X + 3, (int)sprite.Rect.Y + 5);
            // The rectangle's corner can be fractional, so it is cut to whole pixels and moved a
            // few pixels inwards, which keeps the sample inside the tile. The tiles' texture uses
            // the picture's coordinates, so x and y serve for both.
            Assert.Equal(TestPictures.At(x, y), sprite.Texture.GetPixel(x, y));

            // And it lies at that column and row of the board, the tiles filling it edge to edge.
            var cell = RotationLayout.BoardSide / n;
            // The board is centred on the origin, so a tile's centre is half a cell past its
            // column's left edge, less half the board. With n = 2, column 0 lies a quarter of the
            // board left of the middle and column 1 a quarter right of it.
            var expected = new Vector3(((p + 0.5f) * cell) - (RotationLayout.BoardSide / 2), ((q + 0.5f) * cell) - (RotationLayout.BoardSide / 2), 0);
            Assert.True(Vector3.Distance(expected, pieces[k].Transform.Position) < 1e-4f, $"piece {k} at {pieces[k].Transform.Position}");
            Assert.Equal(cell, sprite.WorldSize.X * pieces[k].Transform.LossyScale.X, 0.0001f);
            Assert.True(pieces[k].GetComponent<BoxCollider3D>()!.IsTrigger);
        }
    }

    [Fact]
    public void Only_the_bottom_left_block_of_a_big_picture_is_cut_and_the_other_grids_stay_empty()
    {
        using var game = new RotationGame(9, character: TestPictures.Character, pictures: new TestPictures(1100, 1300));
        var texture = game.Pieces[0].GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        Assert.Equal((1024, 1024), (texture.Width, texture.Height));
        // The last pixel of the block is (255, 255, 1). Blue is 1 just while x and y are both
        // below 1024, so a block taken from elsewhere would show a different blue.
        Assert.Equal(TestPictures.At(1023, 1023), texture.GetPixel(1023, 1023));

        foreach (var other in new[] { game.Slicer.destinations4Parent, game.Slicer.destinations16Parent, game.Slicer.destinations25Parent })
        {
            for (var i = 0; i < other!.Transform.ChildCount; i++)
            {
                var tile = other.Transform.GetChild(i).SceneObject;
                Assert.Null(tile.GetComponent<SpriteRenderer>()!.Sprite);
                Assert.False(tile.HasComponent<BoxCollider3D>());
            }
        }
    }

    /// <summary>
    /// The last two numbers are the source pixel expected in the board's top right corner. At
    /// 1100x700 the shorter side 700 grows to 1024, so texture pixel 1023 comes from about 1023 *
    /// 700 / 1024 = 699 both ways, and the rest of the width is left out.
    /// </summary>
    [Theory]
    [InlineData(512, 512, 511, 511)]
    [InlineData(1100, 700, 699, 699)]
    [InlineData(300, 2000, 299, 299)]
    public void A_small_picture_is_scaled_up_evenly_until_its_shorter_side_fills_the_board(int width, int height, int topRightX, int topRightY)
    {
        using var game = new RotationGame(16, character: TestPictures.Character, pictures: new TestPictures(width, height));
        Assert.Contains($"picture {TestPictures.Path} is {width}x{height}, smaller than 1024x1024 - scaled up", game.Engine.Log.Lines);

        var texture = game.Pieces[0].GetComponent<SpriteRenderer>()!.Sprite!.Texture;
        Assert.Equal((1024, 1024), (texture.Width, texture.Height));
        Assert.Equal(TestPictures.At(0, 0), texture.GetPixel(0, 0));
        var corner = texture.GetPixel(1023, 1023);
        var expected = TestPictures.At(topRightX, topRightY);
        // Scaling may land on a neighbouring pixel, so one colour step either way is accepted; a
        // step covers 4 source pixels.
        Assert.InRange(corner.R, expected.R - 1, expected.R + 1);
        Assert.InRange(corner.G, expected.G - 1, expected.G + 1);
        Assert.All(game.Pieces, piece => Assert.NotNull(piece.GetComponent<SpriteRenderer>()!.Sprite));
    }

    [Fact]
    public void A_missing_picture_gives_a_stand_in_that_can_be_played_to_the_end()
    {
        // No picture provider is passed, so nothing answers for the test character's path.
        using var game = new RotationGame(4, character: TestPictures.Character);
        Assert.Contains($"picture {TestPictures.Path} is missing - the board shows a stand-in", game.Engine.Log.Lines);
        Assert.All(game.Pieces, piece => Assert.NotNull(piece.GetComponent<SpriteRenderer>()!.Sprite));

        foreach (var piece in game.Pieces)
        {
            game.TurnUpright(piece);
        }

        Assert.Equal(1, game.WinEffects);
    }
}
