using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

/// <summary>What the tray boards show in the window: every piece inside the view, the back button at the others' size, the finished picture.</summary>
[Collection("Game")]
public class TrayViewTests
{
    public static TheoryData<GameScene, int> Boards() => new()
    {
        { GameScene.Tray, 4 }, { GameScene.Tray, 9 }, { GameScene.Tray, 16 }, { GameScene.Tray, 25 },
        { GameScene.TrayCut, 4 }, { GameScene.TrayCut, 9 }, { GameScene.TrayCut, 16 }, { GameScene.TrayCut, 25 },
    };

    /// <summary>The outer places once lay so far out that a 16:9 window cut their pieces off; the turn of up to 30 degrees makes it worst.</summary>
    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_dealt_piece_lies_wholly_inside_a_16_by_9_window(GameScene scene, int pieceCount)
    {
        for (var seed = 1ul; seed <= 6; seed++)
        {
            using var tray = TrayGame.Open(scene, pieceCount, seed);
            var view = tray.Engine.MainCamera!;
            var half = new Vector2(view.OrthographicSize * Camera.Aspect, view.OrthographicSize);
            foreach (var place in tray.SpritePlaces.Where(place => place!.Name.Length > 3))
            {
                foreach (var corner in PieceCorners(place!))
                {
                    Assert.True(Math.Abs(corner.X) <= half.X && Math.Abs(corner.Y) <= half.Y, $"{place!.Name} reaches {corner}, outside the view of ±{half}");
                }
            }
        }
    }

    [Fact]
    public void The_back_button_looks_as_large_as_on_the_other_boards_and_sits_in_the_same_corner()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 9);
        var (traySize, trayPlace) = BackButtonInView(tray.Game);
        using var jigsaw = new JigsawBoard(9);
        var (jigsawSize, jigsawPlace) = BackButtonInView(jigsaw.Game);

        Assert.Equal(jigsawSize, traySize, 0.001f);
        Assert.Equal(jigsawPlace.X, trayPlace.X, 0.001f);
        Assert.Equal(jigsawPlace.Y, trayPlace.Y, 0.001f);
    }

    [Theory]
    [InlineData(GameScene.Tray)]
    [InlineData(GameScene.TrayCut)]
    public void After_the_win_the_finished_picture_covers_the_pieces_and_the_empty_places(GameScene scene)
    {
        using var tray = TrayGame.Open(scene, 9);
        for (var k = 0; k < 9; k++)
        {
            tray.Solve(k);
        }

        var finished = tray.Engine.Find("Finished Picture")!.GetComponent<SpriteRenderer>()!;
        var board = tray.Host.Get("Board").GetComponent<SpriteRenderer>()!;
        Assert.Same(board.Sprite, finished.Sprite);
        Assert.Equal(1f, finished.Color.A);
        Assert.Equal(board.Transform.Position, finished.Transform.Position);

        // Nothing of the pieces, their cut lines or the places is drawn over it, and the places' markers are gone.
        var list = tray.Engine.DrawList.Commands;
        var picture = list.ToList().FindIndex(command => command.Texture == finished.Sprite!.Texture && command.SortingOrder == finished.SortingOrder);
        Assert.True(picture >= 0, "the finished picture is not drawn");
        for (var i = picture + 1; i < list.Count; i++)
        {
            Assert.True(list[i].SortingOrder > finished.SortingOrder || list[i].IsUi, $"a sprite of order {list[i].SortingOrder} is drawn over the finished picture");
        }

        var marks = tray.Host.Get("Tray Marks").Transform;
        for (var i = 0; i < marks.ChildCount; i++)
        {
            Assert.Equal(0f, marks.GetChild(i).SceneObject.GetComponent<SpriteRenderer>()!.Color.A);
        }
    }

    /// <summary>The corners of the piece on a tray place: the mask of a ready-made piece riding on it, or the tile the cutting board put on it.</summary>
    private static IEnumerable<Vector2> PieceCorners(SceneObject place)
    {
        var mask = place.Transform.ChildCount > 0 ? place.Transform.GetChild(0).SceneObject.GetComponent<SpriteMask>() : null;
        var (sprite, matrix) = mask != null
            ? (mask.Sprite!, mask.Transform.LocalToWorld)
            : (place.GetComponent<SpriteRenderer>()!.Sprite!, place.Transform.LocalToWorld);
        var size = sprite.WorldSize;
        var low = -sprite.Pivot * size;
        foreach (var corner in new[] { low, low + new Vector2(size.X, 0), low + size, low + new Vector2(0, size.Y) })
        {
            var world = Vector3.Transform(new Vector3(corner, 0), matrix);
            yield return new Vector2(world.X, world.Y);
        }
    }

    /// <summary>The back button's size and its centre as fractions of the view's height, from the view's centre.</summary>
    private static (float Size, Vector2 Place) BackButtonInView(HeadlessGame game)
    {
        var height = 2 * game.Engine.MainCamera!.OrthographicSize;
        var button = game.Host.Get("Back Button");
        var image = button.GetComponent<UiImage>()!;
        var place = button.Transform.Position;
        return (image.Size.X * button.Transform.LocalScale.X / height, new Vector2(place.X, place.Y) / height);
    }
}
