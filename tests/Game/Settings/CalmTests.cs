/*
 * Checks that the Calm setting takes the bounce out of the jigsaw and the menu. Each test starts a
 * headless game with the setting on, steps its frames and watches scales, particles and tweens.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Settings;

/// <summary>Played calmly, nothing bounces, wiggles, bursts or flashes on the way to a finished picture either.</summary>
[Collection("Game")]
public class CalmTests
{
    private static readonly PlaySettings Calm = new() { Calm = true };

    [Fact]
    public void Calm_jigsaw_pieces_glide_into_their_slots_without_overshooting_and_land_without_sparkles()
    {
        using var board = new JigsawBoard(4, seed: 3, settings: Calm);
        var host = board.Game.Host;
        var largest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            host.Step();
            // The largest scale of any piece over the 60 frames is kept, because an overshoot
            // would be over by the end and a check of the last frame would miss it.
            largest = Math.Max(largest, board.Pieces.Max(piece => piece.Transform.LocalScale.X));
        }

        Assert.Equal(GameController.SlotScale, largest, 4);
        Assert.Equal(4, board.ReadyPieces.Count());

        var piece = board.ReadyPieces.First();
        board.Drag(piece, JigsawBoard.Properties(piece).placeInThePuzzle);
        host.Step();
        // The piece has just been dropped on its own slot, where the particle system on its second
        // child must stay silent.
        Assert.False(piece.Transform.GetChild(1).SceneObject.GetComponent<ParticleSystem>()!.IsAlive);
    }

    [Fact]
    public void The_calm_play_screen_keeps_its_play_button_still()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, settings: Calm);
        game.Host.StepSeconds(1f);
        var play = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!.mainPanelPlayButton!;
        var scale = play.Transform.LocalScale;
        game.Host.StepSeconds(1.5f);
        Assert.Equal(scale, play.Transform.LocalScale);
        // Equal scales at two moments could be chance in a looping animation, so the absence of a
        // tween is checked as well.
        Assert.False(game.Engine.Tweens.IsTweening(play));
    }
}
