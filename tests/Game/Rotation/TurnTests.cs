/*
 * Pins down, frame by frame, how pieceMover2 plays one quarter turn: the tile grows to 1.3, turns
 * by 90 degrees, shrinks to 1, and one more frame removes the component. All but the tap test add
 * the component to the tile directly, so frame 1 is the first step after that and no pointer delay
 * comes in. The presence of the component is the sign that the turn is not over.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Rotation;

[Collection("Game")]
public class TurnTests
{
    /// <summary>
    /// The values fit a step of 5/12 of the distance left: 0.3 × 5/12 = 0.125 in frame 1, 90 × 5/12
    /// = 37.5 in frame 5, and 52.5 × 5/12 = 21.9 more in frame 6. The last frame of each phase
    /// jumps to the exact end value.
    /// </summary>
    public static TheoryData<int, float, float> SixtyFramesASecond => new()
    {
        // frame, x scale, z angle
        { 1, 1.125f, 0f },
        { 2, 1.198f, 0f },
        { 3, 1.240f, 0f },
        { 4, 1.3f, 0f },
        { 5, 1.3f, 37.5f },
        { 6, 1.3f, 59.4f },
        { 7, 1.3f, 72.1f },
        { 8, 1.3f, 79.6f },
        { 9, 1.3f, 83.9f },
        { 10, 1.3f, 90f },
        { 11, 1.175f, 90f },
        { 12, 1f, 90f },
    };

    [Theory]
    [MemberData(nameof(SixtyFramesASecond))]
    public void At_60_frames_a_second_a_turn_grows_for_4_frames_turns_for_6_and_shrinks_for_2(int frame, float scale, float angle)
    {
        using var game = new RotationGame(4);
        var piece = game.Pieces[0];
        // Overrides the dealt angle, since the table counts from 0.
        piece.Transform.EulerAngles = Vector3.Zero;
        piece.AddComponent<pieceMover2>();

        game.Host.Step(frame);
        Assert.Equal(scale, piece.Transform.LocalScale.X, 0.001f);
        Assert.Equal(scale, piece.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(1f, piece.Transform.LocalScale.Z);
        Assert.Equal(angle, piece.Transform.EulerAngles.Z, 0.05f);
        Assert.True(piece.HasComponent<pieceMover2>());
    }

    [Fact]
    public void The_thirteenth_frame_finishes_the_turn_and_the_piece_rests_exactly()
    {
        using var game = new RotationGame(4);
        var piece = game.Pieces[0];
        piece.Transform.EulerAngles = Vector3.Zero;
        // Set by hand so that the reset to 0 in the thirteenth frame can be seen.
        piece.GetComponent<SpriteRenderer>()!.SortingOrder = 5;
        piece.AddComponent<pieceMover2>();

        game.Host.Step(12);
        Assert.Equal(5, piece.GetComponent<SpriteRenderer>()!.SortingOrder);
        game.Host.Step();
        Assert.False(piece.HasComponent<pieceMover2>());
        Assert.Equal(0, piece.GetComponent<SpriteRenderer>()!.SortingOrder);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 0, 90), piece.Transform.LocalEulerAngles);
    }

    /// <summary>
    /// 5/12 per 1/60 s is 25 per second, so 0.04 s covers the whole distance at once. Longer frames
    /// must not overshoot: 0.1 s would give 2.5 times the distance, yet the scale stops at 1.3. A
    /// turn from 270 ends at 360, which reads as 0.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 0f, 90f)]
    [InlineData(0.05f, 90f, 180f)]
    [InlineData(0.1f, 270f, 0f)]
    public void From_a_frame_time_of_0_04_seconds_each_step_takes_one_frame(float frameSeconds, float from, float to)
    {
        using var game = new RotationGame(4, frameSeconds: frameSeconds);
        var piece = game.Pieces[0];
        piece.Transform.EulerAngles = new Vector3(0, 0, from);
        piece.AddComponent<pieceMover2>();

        game.Host.Step();
        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), piece.Transform.LocalScale);
        Assert.Equal(from, piece.Transform.EulerAngles.Z);
        game.Host.Step();
        Assert.Equal(to, piece.Transform.EulerAngles.Z);
        Assert.Equal(1.3f, piece.Transform.LocalScale.X);
        game.Host.Step();
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.True(piece.HasComponent<pieceMover2>());
        game.Host.Step();
        Assert.False(piece.HasComponent<pieceMover2>());
    }

    [Theory]
    [InlineData(270f, 1)]
    [InlineData(90f, 3)]
    public void Each_tap_adds_a_quarter_turn_so_270_needs_one_tap_and_90_needs_three(float start, int taps)
    {
        using var game = new RotationGame(4);
        var piece = game.Pieces[1];
        piece.Transform.EulerAngles = new Vector3(0, 0, start);
        for (var i = 0; i < taps; i++)
        {
            // Checked before each tap, so that no stop on the way, such as 180, passes for
            // upright.
            Assert.False(imageSlicer2.IsUpright(piece));
            game.Tap(piece);
        }

        Assert.Equal(0f, piece.Transform.EulerAngles.Z);
        Assert.True(imageSlicer2.IsUpright(piece));
    }
}
