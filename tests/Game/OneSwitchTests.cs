/*
 * Plays boards from start to finish in headless games with scanning switched on, using a single
 * input. SwitchPlayer stands for the child: it steps the game until a condition holds, waits a
 * moment, checks that the condition still holds and presses. The tests give it conditions on the
 * focused object to choose something, and on the carrier's place to let a piece go. Waits are
 * counted in frames, so a focus that never arrives fails the test and does not hang it.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Jigsaw;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests;

/// <summary>
/// A child who can press only one switch: the focus steps by itself, and the switch, pressed when the focus
/// is where the child wants it, is all the game needs, from the play screen to a finished picture on each board.
/// </summary>
[Collection("Game")]
public class OneSwitchTests
{
    /// <summary>
    /// Seconds the focus stays on a target, handed to the game as ScanSeconds. It must stay longer
    /// than Reaction, or the focus has moved on before the press.
    /// </summary>
    private const float Rest = 1f;

    [Theory]
    [InlineData("space")]
    [InlineData("click")]
    [InlineData("gamepad")]
    public void A_whole_game_is_played_with_one_switch_a_jigsaw_of_4_pieces_and_4_turning_tiles(string device)
    {
        using var game = HeadlessGame.Start(GameScene.Menu, frameSeconds: 1f / 30f, settings: new PlaySettings { Scanning = true, ScanSeconds = Rest });
        var player = new SwitchPlayer(game, device);
        // A function and not a value, because the menu scene is loaded again after the jigsaw and
        // its controller must then be looked up afresh.
        var menu = () => game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;

        player.PressOn(target => target == menu().mainPanelPlayButton);
        player.PressOn(target => target == menu().v1Button);
        player.PressOn(target => target?.Name == "Character 0");
        // Other characters have a level of the same name, so the one on show is picked by being
        // active.
        player.PressOn(target => target?.Name == "Level 1" && target.ActiveInHierarchy);
        player.PressOn(target => target?.Name == "Difficulty 4");
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.Jigsaw.Name, 600));

        var jigsaw = game.Host.Get(GameController.ObjectName).GetComponent<GameController>()!;
        var carrier = jigsaw.SceneObject.GetComponent<JigsawPieceCarrier>()!;
        while (jigsaw.correctPieceCount < 4)
        {
            SceneObject? piece = null;
            // The condition keeps the target it last saw. PressWhen asks it once more right before
            // pressing, so piece is the object that was pressed.
            player.PressOn(target => (piece = target)?.GetComponent<PuzzlePieceProperties>() != null);
            Assert.Equal(piece, carrier.CarriedByKeys);
            var place = piece!.GetComponent<PuzzlePieceProperties>()!.placeInThePuzzle;
            var landed = jigsaw.correctPieceCount;
            // The carried piece moves from place to place by itself, and the press lets it go at
            // its own. Depth is left out of the distance.
            player.PressWhen(() => Vector2.Distance(new Vector2(carrier.Place.X, carrier.Place.Y), new Vector2(place.X, place.Y)) < 0.01f);
            Assert.Equal(landed + 1, jigsaw.correctPieceCount);
        }

        Assert.True(DataManager.instance!.GetData(0, 0, 0, 0));

        // Back to the menu, where the child left it, and on to the turning tiles.
        player.PressOn(target => target?.Name == "Back Button");
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.Menu.Name, 600));
        // The menu opens again on the page that was left, and two steps back lead from there to
        // the choice of game, where v2Button is.
        player.PressOn(target => target?.Name == "Back Button");
        player.PressOn(target => target?.Name == "Back Button");
        player.PressOn(target => target == menu().v2Button);
        player.PressOn(target => target?.Name == "Character 0");
        player.PressOn(target => target?.Name == "Level 1" && target.ActiveInHierarchy);
        player.PressOn(target => target?.Name == "Difficulty 4");
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.Rotation.Name, 600));

        // The scene has its name before its components have started, so this waits until the
        // slicer has, and then reads its tiles.
        Assert.True(game.Host.StepUntil(() => imageSlicer2.Find(game.Engine) is { State: ComponentState.Started }, 60));
        var tiles = imageSlicer2.Find(game.Engine)!;
        // A tile can need more than one turn, so the loop runs until the finish is recorded, not
        // for a fixed number of presses. The last index, 1, is the turning tiles, where the jigsaw
        // above had 0.
        while (!DataManager.instance!.GetData(0, 0, 0, 1))
        {
            player.PressOn(target => target != null && tiles.incorrectPieces.Contains(target) && !target.HasComponent<pieceMover2>());
            game.Host.StepSeconds(0.5f);
        }

        Assert.Equal(tiles.pieceCount, tiles.sliderValue);
    }

    [Fact]
    public void On_a_tray_board_a_chosen_piece_steps_through_the_spots_and_the_switch_lets_it_go_there()
    {
        using var tray = Tray.TrayGame.Open(GameScene.Tray, 4, settings: new PlaySettings { Scanning = true, ScanSeconds = Rest });
        var player = new SwitchPlayer(tray.Game, "click");
        var carrier = tray.Host.Get("Piece Keys").GetComponent<Scenes.Tray.TrayPieceCarrier>()!;
        for (var solved = 0; solved < 4; solved++)
        {
            SceneObject? piece = null;
            player.PressOn(target => (piece = target)?.GetComponent<BoxCollider3D>() is { Enabled: true } && target!.Name.Contains('(', StringComparison.Ordinal));
            Assert.Equal(piece, carrier.CarriedByKeys);
            // The piece's id leads both to the spot it belongs on and to its entry in Victory.
            var spot = tray.Spot(fingerTracker.pieceId(piece!)).Transform.Position;
            player.PressWhen(() => Vector2.Distance(new Vector2(carrier.Place.X, carrier.Place.Y), new Vector2(spot.X, spot.Y)) < 0.01f);
            // Victory is read after two seconds, which gives the released piece time to settle.
            tray.Host.StepSeconds(2f);
            Assert.True(tray.Board.Victory[fingerTracker.pieceId(piece!)]);
        }

        Assert.NotNull(tray.Engine.Find("Win Effect(Clone)"));
    }

    /// <summary>Waits, as the child does, for the focus to come where they want it, and presses the one switch.</summary>
    private sealed class SwitchPlayer(HeadlessGame game, string device)
    {
        // However many targets a screen has, the focus comes round to each within this many rests.
        private const int MostRests = 40;

        // A child sees the ring arrive, and presses a moment later.
        private const float Reaction = 0.4f;

        /// <summary>
        /// Being focused is not enough: the ring must show too, since it is what the child goes by.
        /// </summary>
        public void PressOn(Func<SceneObject?, bool> wanted) => PressWhen(() => wanted(game.Engine.Focus.Focused) && game.Engine.Focus.RingShown);

        public void PressWhen(Func<bool> ready)
        {
            var host = game.Host;
            // Turns the longest wait into frames: 40 rests of 1 second at 30 frames a second are
            // about 1200.
            Assert.True(host.StepUntil(ready, (int)(MostRests * Rest / host.FrameSeconds)), $"the focus never came where it was wanted; it is on {game.Engine.Focus.Focused?.Name ?? "nothing"}");
            host.StepSeconds(Reaction);
            // Asked again after the wait. A focus seen on arrival has about 0.6 of its 1 second
            // left, but one that became ready late in its rest may be gone.
            Assert.True(ready(), "the focus moved on before the child could press");
            switch (device)
            {
                case "space":
                    host.PressKey(Key.Space);
                    host.Step();
                    break;
                case "gamepad":
                    host.PressButton(GamepadButton.A);
                    host.Step();
                    break;
                default:
                    // Anywhere at all: the click is the switch.
                    host.MoveTo(new Vector2(5, 5));
                    host.Press();
                    host.Step();
                    host.Release();
                    break;
            }

            // For the click, this is the frame in which the game sees the button released.
            host.Step();
        }
    }
}
