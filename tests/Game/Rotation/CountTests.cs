/*
 * Tests how upright tiles are counted in the turning game and what follows when the count is full.
 * RotationGame sets up a board, and Arrange puts chosen tiles at one angle with the rest upright.
 * Turns are then started by taps or by adding pieceMover2 directly, which gives control over the
 * exact frame. The tests read the count from sliderValue and the celebrations from WinEffects.
 */
using System.Numerics;
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Rotation;

[Collection("Game")]
public class CountTests
{
    /// <summary>
    /// Angles are judged within one full turn: 721 counts as 1 and is upright, while -1 counts as
    /// 359 and is not. The tolerance is therefore one-sided, just above 0.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.99f, true)]
    [InlineData(360f, true)]
    [InlineData(721f, true)]
    [InlineData(2f, false)]
    [InlineData(359f, false)]
    [InlineData(-1f, false)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    [InlineData(270f, false)]
    public void A_tile_is_upright_from_0_up_to_below_2_degrees(float angle, bool upright)
    {
        using var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        var tile = engine.CreateObject("Tile");
        tile.Transform.EulerAngles = new Vector3(0, 0, angle);
        Assert.Equal(upright, imageSlicer2.IsUpright(tile));
    }

    [Fact]
    public void The_progress_bar_eases_toward_the_count_by_twice_the_frame_time_each_frame()
    {
        using var game = new RotationGame(9);
        var slider = game.Host.Get("Progress Bar").GetComponent<Slider>()!;
        Assert.Equal(9f, slider.MaxValue);
        // Six of nine tiles are turned, so the bar heads for 3.
        game.Arrange(90f, 0, 1, 2, 3, 4, 5);
        slider.Value = 0;

        var previous = 0f;
        for (var frame = 1; frame <= 240; frame++)
        {
            game.Host.Step();
            // Each frame closes 2/60 of the remaining gap, leaving 29/30 of it. From 0 toward 3
            // that gives 0.1 after one frame and about 0.197 after two. After 240 frames roughly
            // 0.0009 is still missing, so the bar stays below 3 throughout.
            var expected = 3f * (1f - MathF.Pow(1f - (2f / 60f), frame));
            Assert.Equal(expected, slider.Value, 0.001f);
            Assert.True(slider.Value > previous && slider.Value < 3f);
            previous = slider.Value;
        }
    }

    [Fact]
    public void The_last_upright_tile_celebrates_turns_tapping_off_and_leaves_the_done_badge()
    {
        using var game = new RotationGame(9);
        game.Arrange(270f, 4);
        Assert.Equal(8, game.Slicer.sliderValue);
        Assert.False(game.Host.Get("Scene Starter").GetComponent<starter2>()!.endParticle!.ActiveSelf);

        // A tap adds a quarter turn, so one tap takes this tile from 270 to upright and completes
        // the nine.
        game.Tap(game.Pieces[4]);
        Assert.Equal(9, game.Slicer.sliderValue);
        Assert.Equal(1, game.WinEffects);
        Assert.Null(game.Engine.Find("fingerTracker"));
        Assert.NotNull(game.Engine.Find("Done Button"));
        Assert.NotNull(game.Engine.Find("Back Button"));

        // Taps now change nothing: the tiles stay upright on the board, which wiggles for joy.
        game.Host.ClickWorld(game.Pieces[0].Transform.Position);
        game.Host.Step(20);
        // Uses the local angle, since the world angle would include the wiggle of the board.
        Assert.All(game.Pieces, piece => Assert.Equal(0f, piece.Transform.LocalEulerAngles.Z));
        Assert.Equal(1, game.WinEffects);
    }

    [Fact]
    public void Two_turns_that_end_in_the_same_frame_record_the_win_and_celebrate_it_once()
    {
        using var game = new RotationGame(4, character: 2, level: 4);
        game.Arrange(270f, 1, 2);
        // Adding the movers by hand starts both turns in the same frame, which two taps one after
        // the other would not do. Both end on the 13th step.
        game.Pieces[1].AddComponent<pieceMover2>();
        game.Pieces[2].AddComponent<pieceMover2>();
        game.Host.Step(12);
        Assert.Equal(0, game.WinEffects);

        game.Host.Step();
        Assert.Equal(1, game.WinEffects);
        Assert.Equal(1, game.Game.Audio.Played.Count(clip => clip == SoundLibrary.Win.Name));
        // Level 4 is stored at index 3, the four-piece size at index 0, and the turning game under
        // version 1.
        Assert.True(DataManager.instance!.GetData(2, 3, 0, 1));
    }

    [Fact]
    public void A_tile_tapped_while_the_last_one_turns_keeps_the_picture_from_being_won_until_it_is_back_upright()
    {
        using var game = new RotationGame(4);
        game.Arrange(270f, 3);
        game.Pieces[3].AddComponent<pieceMover2>();
        // Leaves two of the 13 frames of the last tile's turn, so the next tile starts moving
        // before the win could be counted.
        game.Host.Step(11);

        // An upright tile starts its turn just before the last turned one ends its own; it is still growing at its old angle then.
        game.Pieces[0].AddComponent<pieceMover2>();
        game.Host.StepUntil(() => !game.Pieces[3].HasComponent<pieceMover2>());
        Assert.Equal(0f, game.Pieces[3].Transform.EulerAngles.Z);
        // Tile 0 still stands at angle 0 but is not counted because it is turning, so only tiles
        // 1, 2 and 3 are.
        Assert.Equal(3, game.Slicer.sliderValue);
        Assert.Equal(0, game.WinEffects);

        game.Host.StepUntil(() => !game.Pieces[0].HasComponent<pieceMover2>());
        // Tile 0 has now ended its turn at 90 degrees. It takes three more taps to bring it round,
        // and only then is the picture won.
        Assert.Equal(3, game.Slicer.sliderValue);
        game.TurnUpright(game.Pieces[0]);
        Assert.Equal(1, game.WinEffects);
    }
}
