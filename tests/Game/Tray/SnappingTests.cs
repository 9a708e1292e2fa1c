/*
 * Checks which spot a dropped piece takes and what becomes of it afterwards. `NearestSpot` is
 * tried on its own with made-up spots, then whole drags on a real board show whether the piece
 * settles or flies home. A drop counts only if the nearest spot within the radius is the piece's
 * own, so a drop outside the window, too far off or nearer to another spot fails.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public class SnappingTests
{
    /// <summary>
    /// With spots at x = 0 and 2 and a drop at 1, both are 1 away and index 1 wins; swapping the
    /// two positions still gives index 1, so the order decides and not the place. A third spot at
    /// (1, 1) is equally near and wins in turn, while at (1, 1.5) it is too far. The radius itself
    /// still counts: 1.2 is a hit, 1.21 is none.
    /// </summary>
    public static TheoryData<float[], float, float, int> Cases => new()
    {
        // Spots as x, y pairs; the drop point; the expected spot (−1 for none).
        { [0, 0, 3, 0], 0.4f, 0, 0 },
        { [0, 0, 1, 0], 0.8f, 0, 1 },
        { [0, 0, 2, 0], 1f, 0, 1 },
        { [2, 0, 0, 0], 1f, 0, 1 },
        { [0, 0, 2, 0, 1, 1.5f], 1f, 0, 1 },
        { [0, 0, 2, 0, 1, 1], 1f, 0, 2 },
        { [0, 0], 1.2f, 0, 0 },
        { [0, 0], 1.21f, 0, -1 },
        { [0, 0, 5, 5], 3f, 3f, -1 },
        { [5, 0, 0, 0, 9, 9], 0.3f, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_drop_takes_the_nearest_spot_within_the_radius_and_the_later_of_equally_near_ones(float[] spots, float x, float y, int expected)
    {
        // The search needs only positions, so a bare engine without any scene is enough.
        using var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        var objects = new SceneObject?[spots.Length / 2];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = engine.CreateObject("spot " + i);
            objects[i]!.Transform.Position = new Vector3(spots[2 * i], spots[(2 * i) + 1], 0);
        }

        var found = fingerTracker.NearestSpot(new Vector2(x, y), objects, 1.2f);

        Assert.Same(expected < 0 ? null : objects[expected], found);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(1.1f, true)]
    [InlineData(1.3f, false)]
    public void A_piece_released_near_its_own_spot_settles_there_and_one_released_farther_goes_home(float away, bool settles)
    {
        using var tray = TrayGame.Open(GameScene.Tray, 4);
        var place = tray.SpritePlaces[0]!;
        var k = fingerTracker.pieceId(place);
        var row = place.Transform.Parent;
        var spot = tray.Spot(k).Transform.Position;

        // Away from the picture's centre, where no other spot lies.
        var outwards = Vector3.Normalize(spot with { Z = 0 });
        // `outwards` has length 1, so `away` is the distance from the spot. The cases 1.1 and 1.3
        // pin the board's own radius between them.
        tray.Drag(place.Transform.Position, spot + (outwards * away));

        Assert.Equal(settles, tray.Board.Victory[k]);
        var mover = place.GetComponent<pieceMover>()!;
        Assert.Equal(settles ? pieceMover.Settling : pieceMover.Homing, mover.lockPiece);
        // A settling piece leaves its row and loses its collider at the moment of the drop, not on
        // arrival. One on its way home keeps both and can be picked up again.
        Assert.Equal(settles ? null : row, place.Transform.Parent);
        Assert.Equal(!settles, place.GetComponent<BoxCollider3D>()!.Enabled);
        tray.Host.StepSeconds(2f);
        var rest = place.Transform.Position;
        var target = settles ? spot : new Vector3(tray.Board.PieceStartPos[k], 0);
        // Compared without tolerance: the mover has to end on the target itself, not just close to
        // it.
        Assert.Equal(target, rest);
    }

    [Fact]
    public void A_drag_that_ends_outside_the_window_sends_the_piece_home()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 9);
        var place = tray.SpritePlaces[3]!;
        var k = fingerTracker.pieceId(place);
        tray.Host.MoveToWorld(place.Transform.Position);
        tray.Host.Press();
        // Gives the tracker time to pick up the piece while the mouse is still over it.
        tray.Host.Step(3);
        // `MoveTo` takes window coordinates, unlike `MoveToWorld`; a negative x is left of the
        // window.
        tray.Host.MoveTo(new Vector2(-150, 300));
        tray.Host.Step(2);
        tray.Host.Release();
        tray.Host.Step();

        Assert.Null(tray.Tracker.Carried);
        Assert.Equal(pieceMover.Homing, place.GetComponent<pieceMover>()!.lockPiece);
        tray.Host.StepSeconds(2f);
        Assert.Equal(new Vector3(tray.Board.PieceStartPos[k], 0), place.Transform.Position);
    }

    [Fact]
    public void A_piece_released_within_reach_of_its_spot_but_nearer_another_goes_home()
    {
        using var tray = TrayGame.Open(GameScene.Tray, 25);
        // k % 5 is the row, so anything below 4 has a spot above it in the same column, which is k
        // + 1.
        var place = tray.SpritePlaces.First(p => fingerTracker.pieceId(p!) % 5 < 4)!;
        var k = fingerTracker.pieceId(place);
        var own = tray.Spot(k).Transform.Position;
        var above = tray.Spot(k + 1).Transform.Position;
        // Just past the halfway point the upper spot is the nearer one. The next check makes sure
        // that the own spot is still within 1.2, so the drop can fail only because another is
        // nearer.
        var drop = Vector3.Lerp(own, above, 0.55f);
        Assert.True(Vector3.Distance(drop, own) < 1.2f);

        tray.Drag(place.Transform.Position, drop);

        Assert.False(tray.Board.Victory[k]);
        Assert.Equal(pieceMover.Homing, place.GetComponent<pieceMover>()!.lockPiece);
    }
}
