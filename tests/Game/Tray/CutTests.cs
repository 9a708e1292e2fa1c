/*
 * Opens the cutting board with different piece counts and checks how the picture is divided. One
 * test compares each piece's sprite with the block of pixels it should cover, the other compares
 * each spot's position with the centre of its cell. Both number the cells up each column first,
 * then column by column to the right.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Rotation;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class CutTests
{
    [Theory]
    [InlineData(4, 2, 512, 512f)]
    [InlineData(9, 3, 341, 341.333333f)]
    [InlineData(16, 4, 256, 256f)]
    [InlineData(25, 5, 204, 204.8f)]
    public void Sprite_k_covers_column_k_div_n_and_row_k_mod_n_of_the_bottom_left_1024_pixels(int pieceCount, int n, int size, float step)
    {
        using var tray = TrayGame.Open(GameScene.TrayCut, pieceCount, pictures: new TestPictures(1300, 1100), character: TestPictures.Character, level: 1);
        foreach (var place in tray.SpritePlaces.Where(place => place!.Name.Length > 3))
        {
            var k = fingerTracker.pieceId(place!);
            var sprite = place!.GetComponent<SpriteRenderer>()!.Sprite!;
            // For k = 5 and n = 3 the column is 1 and the row 2, so the corner is at about
            // (341.33, 682.67). The corner keeps its fraction while the size is cut to 341 whole
            // pixels.
            Assert.Equal(new PixelRect(step * (k / n), step * (k % n), size, size), sprite.Rect);
            Assert.Equal(1024, sprite.Texture.Width);

            // Each pixel of the test picture tells where it was; the cut keeps the block of the origin.
            var x = (int)sprite.Rect.X + size - 1;
            // The top right pixel of the block, for k = 5 of 9 at (681, 1022). A picture that was
            // shifted or scaled would show another colour there.
            var y = (int)sprite.Rect.Y + size - 1;
            Assert.Equal(TestPictures.At(x, y), sprite.Texture.GetPixel(x, y));
        }

        Assert.Contains(pieceCount.ToString(System.Globalization.CultureInfo.InvariantCulture), tray.Engine.Log.Lines);
    }

    [Theory]
    [InlineData(9, 3)]
    [InlineData(25, 5)]
    public void Each_cut_spot_lies_at_the_centre_of_its_own_cell(int pieceCount, int n)
    {
        using var tray = TrayGame.Open(GameScene.TrayCut, pieceCount);
        for (var k = 0; k < pieceCount; k++)
        {
            var cell = imageSlicerOG.CellOf(k, n);
            var spot = tray.Spot(k).Transform.Position;
            // Pixels become world units at 100 to one, with pixel 512 at zero, so the picture's
            // left edge lies at −5.12.
            Assert.Equal((cell.X + (cell.Width / 2) - 512) / 100, spot.X, 4);
            Assert.Equal((cell.Y + (cell.Height / 2) - 512) / 100, spot.Y, 4);
        }
    }
}
