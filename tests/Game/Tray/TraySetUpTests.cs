/*
 * Checks the state of a tray board before anyone plays: the order in which places are dealt, the
 * names, homes and scales of the pieces, and which part of the picture each one shows. The tests
 * open a board with TrayGame.Open and compare it with values worked out here from the piece count.
 * Board.Indexes links the two numberings in use: it is indexed by tray place and gives the piece
 * number dealt there.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Tray;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class TraySetUpTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 1, 1, 0)]
    [InlineData(4, 0, 2, 0)]
    [InlineData(5, 1, 2, 0)]
    [InlineData(6, 0, 0, 1)]
    [InlineData(7, 1, 0, 1)]
    [InlineData(8, 0, 1, 1)]
    [InlineData(9, 1, 1, 1)]
    [InlineData(10, 0, 2, 1)]
    [InlineData(11, 1, 2, 1)]
    public void Places_are_dealt_inner_places_first_alternating_sides_row_by_row(int k, int side, int row, int placeInRow)
    {
        // For k = 9 the side is 9 mod 2 = 1, the row is 9 / 2 = 4, mod 3 = 1, and the place in the
        // row is 9 / 6 = 1.
        Assert.Equal((side, row, placeInRow), TrayBoard<SceneObject>.PlaceOf(k));
    }

    [Theory]
    [InlineData(GameScene.Tray, 4)]
    [InlineData(GameScene.Tray, 9)]
    [InlineData(GameScene.Tray, 16)]
    [InlineData(GameScene.Tray, 25)]
    [InlineData(GameScene.TrayCut, 9)]
    [InlineData(GameScene.TrayCut, 25)]
    public void The_first_pieces_of_the_shuffle_are_dealt_named_homed_and_scaled_and_the_rest_wait(GameScene scene, int pieceCount)
    {
        using var tray = TrayGame.Open(scene, pieceCount);
        var board = tray.Board;
        // Two sides of three rows with two places make twelve: 25 pieces leave 13 waiting, while 4
        // pieces leave eight places empty.
        var dealt = Math.Min(pieceCount, 12);
        // Sorted, the shuffle must give 0 to pieceCount - 1, which proves that no piece is missing
        // or doubled.
        Assert.Equal(Enumerable.Range(0, pieceCount), board.Indexes.Order());
        Assert.Equal(pieceCount - dealt, board.WaitingCount);
        // The scale grows with the pieces per side: 4 pieces give 2 / 10 * 2.2 = 0.44, 25 pieces
        // give 1.1.
        var scale = MathF.Sqrt(pieceCount) / 10f * 2.2f;
        for (var k = 0; k < 12; k++)
        {
            var (side, row, placeInRow) = TrayBoard<SceneObject>.PlaceOf(k);
            var place = tray.Place(side, row, placeInRow);
            Assert.Same(place, tray.SpritePlaces[k]);
            if (k < dealt)
            {
                Assert.Equal($"{pieceCount}x{pieceCount} ({board.Indexes[k]})", place.Name);
                Assert.True(place.GetComponent<BoxCollider3D>() is { IsTrigger: true, Enabled: true });
                Assert.Equal(new Vector3(scale), place.Transform.LocalScale);
                var home = place.Transform.Position;
                Assert.Equal(new Vector2(home.X, home.Y), board.PieceStartPos[board.Indexes[k]]);
            }
            else
            {
                // An empty place keeps a name of at most three characters, while a piece's name
                // such as "4x4 (0)" has seven. Name length therefore tells filled places from
                // empty ones in the picture test too.
                Assert.True(place.Name.Length <= 3);
                Assert.Null(place.GetComponent<BoxCollider3D>());
            }
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(25)]
    public void Every_ready_made_piece_shows_the_part_of_the_picture_that_belongs_on_its_own_spot(int pieceCount)
    {
        using var tray = TrayGame.Open(GameScene.Tray, pieceCount);
        var n = (int)MathF.Sqrt(pieceCount);
        for (var k = 0; k < pieceCount; k++)
        {
            var spot = tray.Spot(k);
            Assert.Equal($"{pieceCount}x{pieceCount} ({k})", spot.Name);
            var cell = TrayLayoutCell(k, n);
            Assert.Equal(cell.X, spot.Transform.Position.X, 4);
            Assert.Equal(cell.Y, spot.Transform.Position.Y, 4);
        }

        foreach (var place in tray.SpritePlaces.Where(place => place!.Name.Length > 3))
        {
            // A piece shows the picture shifted by minus its place: that place must be its spot.
            var picture = place!.Transform.GetChild(0).GetChild(0).LocalPosition;
            var spot = tray.Spot(fingerTracker.pieceId(place)).Transform.Position;
            Assert.Equal(-spot.X, picture.X, 4);
            Assert.Equal(-spot.Y, picture.Y, 4);
        }
    }

    [Fact]
    public void A_dealt_place_takes_the_look_of_its_piece_hidden_while_the_piece_rides_on_it()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 9);
        var place = tray.SpritePlaces[0]!;
        var look = place.GetComponent<SpriteRenderer>()!;
        var piece = place.Transform.GetChild(0).SceneObject;
        Assert.Same(piece.GetComponent<PieceLook>()!.CutOut, look.Sprite);
        Assert.Equal(0, look.Color.A);

        // With the riding piece gone, the place must show its own copy; the frame after it lets
        // the colour change take effect.
        tray.Engine.Destroy(piece);
        tray.Host.Step();
        Assert.Equal(1, look.Color.A);
    }

    [Fact]
    public void The_cut_out_copy_holds_the_picture_inside_the_piece_and_nothing_outside()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        var place = tray.SpritePlaces[0]!;
        var piece = place.Transform.GetChild(0).SceneObject;
        var cut = piece.GetComponent<PieceLook>()!.CutOut!;
        var mask = piece.GetComponent<SpriteMask>()!.Sprite!;
        var picture = piece.Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!;
        var pictureTexture = picture.Sprite!.Texture;
        Assert.Equal(mask.Rect.Width, cut.Rect.Width);
        Assert.Equal(mask.Pivot, cut.Pivot);

        // The cut's centre pixel is the piece's centre, which lies over the picture at the spot.
        var spot = tray.Spot(fingerTracker.pieceId(place)).Transform.Position;
        // The pivot is a fraction of the sprite's size, so multiplying by width and height gives
        // its pixel in the cut.
        var cx = (int)(cut.Pivot.X * cut.Rect.Width);
        var cy = (int)(cut.Pivot.Y * cut.Rect.Height);
        // Turns world units into picture pixels, at 100 to the unit with the origin at pixel 512:
        // a spot at -2.56 falls on pixel 256, one at 2.56 on 768.
        var px = (int)MathF.Round((spot.X * 100) + 512);
        var py = (int)MathF.Round((spot.Y * 100) + 512);
        Assert.Equal(pictureTexture.GetPixel(px, py), cut.Texture.GetPixel(cx, cy));
        // The corner pixel lies outside the piece's outline and must be fully transparent.
        Assert.Equal(0, cut.Texture.GetPixel(0, 0).A);
    }

    /// <summary>
    /// Centre of cell k on a square picture 10.24 units wide, centred on the origin. k / n counts
    /// along x and k % n along y, so numbers run up a column first: for n = 2, k = 1 gives (-2.56,
    /// 2.56).
    /// </summary>
    private static Vector2 TrayLayoutCell(int k, int n) =>
        new((((k / n) + 0.5f) * 10.24f / n) - 5.12f, (((k % n) + 0.5f) * 10.24f / n) - 5.12f);
}
