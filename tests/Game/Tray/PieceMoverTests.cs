/*
 * Checks the component that moves a piece according to its lockPiece state. The constructor builds
 * a piece with two children, Mover attaches the component in a given state, and the test sets the
 * target before stepping the game. Homing and settling end in the state Finishing, and the frame
 * after that sets the sorting order to 0 and removes the component. A row shift skips Finishing
 * and removes itself on arrival.
 */
using System.Numerics;
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Tray;

[Collection("Game")]
public sealed class PieceMoverTests : IDisposable
{
    /// <summary>
    /// For 16 pieces this is 4 / 10 * 2.2 = 0.88.
    /// </summary>
    private static readonly float TrayScale = MathF.Sqrt(16) / 10f * 2.2f;
    private readonly HeadlessGame game = HeadlessGame.Start();
    private readonly SceneObject piece;
    private readonly SpriteRenderer look;

    public PieceMoverTests()
    {
        // The level is static and outlives a test, so it is set anew for each one, to match the 16
        // in TrayScale.
        mainMenu.difficultyLevel = 16;
        piece = game.Engine.CreateObject("16x16 (3)");
        look = piece.AddComponent<SpriteRenderer>();
        look.SortingOrder = fingerTracker.CarriedOrder;
        // The tests count children, so the piece must start with exactly these two.
        game.Engine.CreateObject("piece 3", piece);
        game.Engine.CreateObject("shadow", piece);
    }

    /// <summary>
    /// The offset is compared with its sign: a piece one unit left of home sheds at once, though it
    /// is farther away than 0.2. From 5 units to the right it comes near enough in frame 10, which
    /// leaves one child, and frame 11 takes the other.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1, 1)]
    [InlineData(-1f, 2, 0)]
    [InlineData(0.15f, 1, 1)]
    [InlineData(5f, 2, 2)]
    [InlineData(5f, 9, 2)]
    [InlineData(5f, 10, 1)]
    [InlineData(5f, 11, 0)]
    public void A_homing_piece_sheds_one_child_a_frame_once_it_is_left_of_or_within_0_2_of_its_home(float startOffset, int frames, int childrenLeft)
    {
        piece.Transform.Position = new Vector3(-7.1f + startOffset, 0, 0);
        Mover(pieceMover.Homing).pieceStartPos = new Vector2(-7.1f, 0);

        game.Host.Step(frames);

        Assert.Equal(childrenLeft, piece.Transform.ChildCount);
        // The sorting order drops to 1 together with the first child shed.
        Assert.Equal(childrenLeft == 2 ? fingerTracker.CarriedOrder : 1, look.SortingOrder);
    }

    [Fact]
    public void A_homing_piece_lands_exactly_at_home_at_tray_scale_and_finishes_in_the_next_frame()
    {
        piece.Transform.Position = new Vector3(2, 1, 0);
        piece.Transform.LocalScale = Vector3.One;
        var mover = Mover(pieceMover.Homing);
        mover.pieceStartPos = new Vector2(-7.1f, 3.8f);

        // Stepping stops in the very frame that reaches Finishing, so the landing is seen before
        // the last frame changes the order from 1 to 0.
        Assert.True(game.Host.StepUntil(() => mover.lockPiece == pieceMover.Finishing, 600));
        Assert.Equal(new Vector3(-7.1f, 3.8f, 0), piece.Transform.Position);
        Assert.Equal(new Vector3(TrayScale), piece.Transform.LocalScale);
        Assert.Equal(1, look.SortingOrder);

        game.Host.Step();
        Assert.Equal(0, look.SortingOrder);
        Assert.Null(piece.GetComponent<pieceMover>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_settling_piece_lands_upright_on_its_spot_with_the_sparkle_and_the_sound_unless_a_sound_still_plays(bool soundBusy)
    {
        // The sparkle that appears on landing is a copy of the tracker's template, so the tracker
        // has to be there first.
        var tracker = game.Engine.CreateObject("fingerTracker").AddComponent<fingerTracker>();
        tracker.particle = game.Engine.CreateTemplate("Sparkle");
        var spot = game.Engine.CreateObject("16x16 (3)");
        spot.Transform.Position = new Vector3(1.28f, -3.84f, 0);
        piece.Transform.Position = new Vector3(-7, 2, 0);
        piece.Transform.EulerAngles = new Vector3(0, 0, 25);
        piece.Transform.LocalScale = new Vector3(TrayScale);
        var mover = Mover(pieceMover.Settling);
        mover.puzzleDestination = spot;
        if (soundBusy)
        {
            // Playing the music clip here keeps the source busy, and the landing must then leave
            // its own sound out instead of cutting in.
            var source = game.Host.Get("Sound").GetComponent<AudioSource>()!;
            source.Clip = SoundLibrary.Music;
            source.Play();
        }

        Assert.True(game.Host.StepUntil(() => mover.lockPiece == pieceMover.Finishing, 600));

        Assert.Equal(spot.Transform.Position, piece.Transform.Position);
        // The piece started turned by 25 degrees and at tray scale, and must end exactly upright
        // and at full size.
        Assert.Equal(Vector3.Zero, piece.Transform.EulerAngles);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(0, piece.Transform.ChildCount);
        Assert.Equal(spot.Transform.Position, game.Host.Get("Sparkle(Clone)").Transform.Position);
        Assert.Equal(!soundBusy, game.Audio.Played.Contains(SoundLibrary.Correct.Name));
        game.Host.Step();
        Assert.Equal(0, look.SortingOrder);
        Assert.Null(piece.GetComponent<pieceMover>());
    }

    [Fact]
    public void A_row_shift_slides_the_piece_inside_its_row_and_removes_itself_on_arrival()
    {
        var row = game.Engine.CreateObject("Row 0");
        row.Transform.Position = new Vector3(-0.4f, 3.8f, 0);
        piece.Transform.SetParent(row.Transform);
        // Positions are local to the row, which stands at x = -0.4: the piece slides from -10.2 to
        // -7.1 in the world.
        piece.Transform.LocalPosition = new Vector3(-9.8f, 0, 0);
        var mover = Mover(pieceMover.RowShift);
        mover.puzzleDest2 = new Vector3(-6.7f, 0, 0);

        Assert.True(game.Host.StepUntil(() => piece.GetComponent<pieceMover>() == null, 600));

        Assert.Equal(new Vector3(-6.7f, 0, 0), piece.Transform.LocalPosition);
        // Unlike the other two moves, a shift keeps the children and the sorting order, as the
        // piece stays in the tray.
        Assert.Equal(2, piece.Transform.ChildCount);
        Assert.Equal(fingerTracker.CarriedOrder, look.SortingOrder);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The caller sets the target on the returned component; no frame passes in between, so it is
    /// in place before the first move.
    /// </summary>
    private pieceMover Mover(int state)
    {
        var mover = piece.AddComponent<pieceMover>();
        mover.lockPiece = state;
        return mover;
    }
}
