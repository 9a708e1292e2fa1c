/*
 * Plays the jigsaw scene headlessly to check dealing, carrying, judging, finishing and the way on
 * to the next scene. Many tests open a JigsawBoard, let the pieces grow with WaitForGrowth,
 * because ReadyPieces leaves out those still growing, and then drag them with the simulated
 * pointer. Others call the input or the controller directly to hit exact values. What is read
 * straight after a drag is the state before a glide or a growth has ended, so the waits between
 * steps are part of each check. Choices such as level and piece count live in static fields of
 * mainMenu, which carry them from one scene to the next.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Jigsaw;

/// <summary>
/// These tests work on static state (mainMenu, DataManager.instance, InputController.disableInput),
/// and classes of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection("Game")]
public class JigsawBoardTests
{
    /// <summary>
    /// Pieces wait at 55 % of their size, but 25 pieces wait larger: at 55 % their cell would be under 44 pixels
    /// across in an 800 × 600 window, too small for a child's finger.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0, 0.55f)]
    [InlineData(9, 9, 0, 0.55f)]
    [InlineData(16, 16, 0, 0.55f)]
    [InlineData(25, 16, 9, 0.66f)]
    public void Dealing_fills_every_slot_and_parks_the_rest(int pieces, int dealt, int waiting, float waitingScale)
    {
        using var board = new JigsawBoard(pieces);
        Assert.Equal(pieces, board.Pieces.Count());
        Assert.Equal(waiting, board.Controller.puzzlePiecesInLine.Count);
        var slots = board.Controller.activePuzzlePiecesPositionSlots.Select(s => s.Position).ToList();
        // Kept as a list before the growth, so the scale check below looks at the same dealt
        // pieces. The match is exact: a dealt piece sits on its slot's very position.
        var inSlots = board.Pieces.Where(p => slots.Contains(p.Transform.Position)).ToList();
        Assert.Equal(dealt, inSlots.Count);
        // Each dealt piece is turned by a whole number of degrees drawn for it alone.
        var angles = inSlots.Select(p => p.Transform.EulerAngles.Z).ToList();
        Assert.All(angles, angle =>
        {
            Assert.InRange(angle, 0f, 360f);
            Assert.Equal(MathF.Round(angle), angle, 0.01f);
        });
        // One angle shared by the whole deal would pass the checks above, so at least two must
        // differ. The board's default seed is fixed, which keeps the draw the same from run to
        // run.
        Assert.True(angles.Distinct().Count() > 1, $"every dealt piece is turned by {angles[0]} degrees");
        board.WaitForGrowth();
        Assert.All(inSlots, p => Assert.True(Vector3.Distance(new Vector3(waitingScale), p.Transform.LocalScale) < 0.01f, $"a piece waits at {p.Transform.LocalScale}"));
        Assert.Equal(dealt, board.ReadyPieces.Count());
    }

    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(25)]
    [InlineData(36)]
    [InlineData(49)]
    [InlineData(64)]
    [InlineData(100)]
    public void Every_place_can_be_reached_with_the_pointer_inside_the_window(int pieces)
    {
        using var board = new JigsawBoard(pieces);
        var host = board.Game.Host;
        // The pointer must keep 2 % of the window's height from each edge: 14.4 pixels in a window
        // 720 high.
        var margin = host.WindowSize.Y * 0.02f;
        Assert.All(board.Pieces, piece =>
        {
            // A carried piece hangs carryHeight above the pointer, so to land it the pointer has
            // to go that far below the place; the lowest row is the tightest case.
            var pointer = host.WorldToScreen(JigsawBoard.Properties(piece).placeInThePuzzle - new Vector3(0, board.Input.carryHeight, 0));
            Assert.InRange(pointer.X, margin, host.WindowSize.X - margin);
            Assert.InRange(pointer.Y, margin, host.WindowSize.Y - margin);
        });
    }

    public static TheoryData<PointerKind, int, int> HandsInWindows()
    {
        var data = new TheoryData<PointerKind, int, int>();
        foreach (var kind in new[] { PointerKind.Mouse, PointerKind.Touch })
        {
            foreach (var (width, height) in new[] { (1280, 720), (800, 600), (1280, 800), (2560, 1080) })
            {
                data.Add(kind, width, height);
            }
        }

        return data;
    }

    /// <summary>A piece grabbed by its outer edge from a right-hand slot grew past the window's right edge; a carried piece stays wholly inside.</summary>
    [Theory]
    [MemberData(nameof(HandsInWindows))]
    public void A_carried_piece_stays_wholly_inside_the_window_however_far_the_pointer_goes(PointerKind kind, int width, int height)
    {
        using var board = new JigsawBoard(4, windowSize: new Vector2(width, height));
        var host = board.Game.Host;
        host.Kind = kind;
        board.WaitForGrowth();
        // The rightmost piece, gripped near its right edge, has the least room before it would
        // cross the window's edge.
        var piece = board.ReadyPieces.MaxBy(p => p.Transform.Position.X)!;
        Assert.True(UiFocus.TryGetBounds(piece, out var centre, out var size));
        // The edge is at 0.5 of the width from the centre, so 0.4 grips the piece a tenth of its
        // width inside it.
        var grip = new Vector3(centre.X + (size.X * 0.4f), centre.Y, 0);
        host.MoveToWorld(grip);
        host.Press();
        host.Step();
        Assert.Equal(piece, board.Input.currentObject);

        var half = board.Game.Engine.MainCamera!.VisibleSize(host.WindowSize) / 2;
        // From the grip 3 units to the right, then to the top right corner of the view and across
        // to the bottom left one, so each of the four edges is pushed against.
        Vector3[] route = [grip, grip + new Vector3(3, 0, 0), new(half.X, half.Y, 0), new(-half.X, -half.Y, 0)];
        foreach (var point in route)
        {
            host.MoveToWorld(point);
            // Bounds are read again in each of the 15 frames, so a piece that only swings out on
            // its way to the point fails too.
            for (var frame = 0; frame < 15; frame++)
            {
                host.Step();
                Assert.True(UiFocus.TryGetBounds(piece, out centre, out size));
                // The small tolerance lies on the outer side only, for rounding when the piece
                // rests right against the edge.
                Assert.InRange(centre.X + (size.X / 2), -half.X, half.X + 1e-3f);
                Assert.InRange(centre.X - (size.X / 2), -half.X - 1e-3f, half.X);
                Assert.InRange(centre.Y + (size.Y / 2), -half.Y, half.Y + 1e-3f);
                Assert.InRange(centre.Y - (size.Y / 2), -half.Y - 1e-3f, half.Y);
            }
        }
    }

    [Fact]
    public void Each_landing_brings_the_next_waiting_piece_into_the_freed_slot_until_the_line_is_empty()
    {
        using var board = new JigsawBoard(25);
        board.WaitForGrowth();
        // Of 25 pieces 16 are dealt and 9 wait. Landings 1 to 9 each draw one from the line;
        // landings 10 to 12 leave their slots empty, so 16 - 3 = 13 pieces remain ready.
        for (var landed = 1; landed <= 12; landed++)
        {
            var piece = board.ReadyPieces.First();
            // The slot and the head of the line are read before the drag, because the landing
            // changes both.
            var slot = JigsawBoard.Properties(piece).placedSlotPosition;
            var next = board.Controller.puzzlePiecesInLine.FirstOrDefault();
            board.Drag(piece, JigsawBoard.Properties(piece).placeInThePuzzle);
            Assert.Equal(landed, board.Controller.correctPieceCount);
            // From the tenth landing on the line is empty and there is no piece to follow.
            if (next != null)
            {
                Assert.Equal(slot, next.Transform.Position);
            }

            // The piece that moved up must finish growing before ReadyPieces includes it in the
            // next round.
            board.WaitForGrowth();
        }

        Assert.Empty(board.Controller.puzzlePiecesInLine);
        Assert.Equal(13, board.ReadyPieces.Count());
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(1.02f, false)]
    [InlineData(float.NaN, false)]
    public void A_release_counts_up_to_exactly_the_detection_distance_and_only_x_and_y_count(float share, bool accepted)
    {
        using var board = new JigsawBoard(9);
        board.WaitForGrowth();
        var piece = board.ReadyPieces.First();
        var place = JigsawBoard.Properties(piece).placeInThePuzzle;
        // Picking up and releasing directly avoids the rounding of a trip through screen pixels,
        // which could blur the step from 1 to 1.02.
        board.Input.PickUpSceneObject(piece);
        var offset = board.Input.detectionDistance * share;
        // The factors 0.6 and 0.8 form a 3-4-5 triangle, so the release lies offset away from the
        // place in a slanted direction: a share of 1 is exactly the detection distance. NaN makes
        // both coordinates NaN and has to count as a miss.
        board.Input.OnReleaseDetection(null, new Vector2(place.X + (offset * 0.6f), place.Y - (offset * 0.8f)));

        Assert.Equal(accepted ? 1 : 0, board.Controller.correctPieceCount);
        Assert.Equal(!accepted, board.Game.Engine.Log.Lines.Contains("wrong place"));
    }

    [Fact]
    public void The_piece_is_judged_where_it_hangs_above_the_pointer_not_where_the_pointer_is()
    {
        using var board = new JigsawBoard(4);
        board.WaitForGrowth();
        var piece = board.ReadyPieces.First();
        var place = JigsawBoard.Properties(piece).placeInThePuzzle;

        // The pointer itself goes to the place, so the piece hangs 2.3 above it: too far.
        board.Drag(piece, place + new Vector3(0, InputController.CarryHeight, 0));
        Assert.Equal(0, board.Controller.correctPieceCount);
        Assert.Contains("wrong place", board.Game.Engine.Log.Lines);

        // Gives the piece time to glide back to its slot; Drag presses where the piece is at that
        // moment.
        board.Game.Host.StepSeconds(0.6f);
        board.Drag(piece, place);
        Assert.Equal(1, board.Controller.correctPieceCount);
    }

    [Fact]
    public void Carried_pieces_draw_above_the_rest_and_go_back_to_their_own_layers_after_a_return_or_a_landing()
    {
        using var board = new JigsawBoard(9);
        board.WaitForGrowth();
        var pieces = board.ReadyPieces.Take(2).ToList();
        var mask = pieces[0].GetComponent<SpriteMask>()!;
        var picture = pieces[0].Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>()!;
        var (front, back) = (mask.FrontSortingOrder, mask.BackSortingOrder);
        // At least one order must be free between back and front for the picture at front - 1, and
        // resting pieces must stay below 98, where the carried piece's range begins.
        Assert.True(back < front - 1 && front < 98);

        board.Input.PickUpSceneObject(pieces[0]);
        // While carried, the picture at 99 lies between the mask's back at 98 and front at 100, so
        // the mask still acts on it.
        Assert.Equal((100, 98, 99), (mask.FrontSortingOrder, mask.BackSortingOrder, picture.SortingOrder));
        Assert.True(mask.Acts(picture.SortingOrder));
        // A point far from the board counts as a miss, so the piece returns; its own orders are
        // checked once the glide is over.
        board.Input.OnReleaseDetection(null, new Vector2(100, 100));
        board.Game.Host.StepSeconds(0.6f);
        Assert.Equal((front, back, front - 1), (mask.FrontSortingOrder, mask.BackSortingOrder, picture.SortingOrder));
        Assert.True(pieces[0].GetComponent<BoxCollider2D>()!.Enabled);

        board.Drag(pieces[0], JigsawBoard.Properties(pieces[0]).placeInThePuzzle);
        board.Game.Host.StepSeconds(0.3f);
        Assert.Equal((front, back, front - 1), (mask.FrontSortingOrder, mask.BackSortingOrder, picture.SortingOrder));
        // A landed piece loses its collider and cannot be grabbed again, unlike the returned one
        // above.
        Assert.False(pieces[0].GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_picked_up_while_the_last_one_still_glides_shows_through_its_own_mask_alone(bool landed)
    {
        using var board = new JigsawBoard(9);
        board.WaitForGrowth();
        var (first, second) = (board.ReadyPieces.First(), board.ReadyPieces.Last());
        // The centre of the board is a wrong place for this piece, as the count of 0 below
        // confirms, so the two cases cover a glide back and a glide home.
        board.Drag(first, landed ? JigsawBoard.Properties(first).placeInThePuzzle : Vector3.Zero);
        Assert.Equal(landed ? 1 : 0, board.Controller.correctPieceCount);

        // No wait here: the second piece has to be picked up while the first is still tweening,
        // which is asserted below.
        var host = board.Game.Host;
        host.MoveToWorld(second.Transform.Position);
        host.Press();
        host.Step();
        Assert.Same(second, board.Input.currentObject);
        Assert.True(board.Game.Engine.Tweens.IsTweening(first));
        var masked = board.Game.Engine.DrawList.Commands.Where(c => c.MaskCount > 0).ToList();
        // Parked pieces lie below y = -20 and are left out. A picture under two masks would report
        // a MaskCount of 2 and show through its neighbour's shape.
        Assert.Equal(board.Pieces.Count(p => p.Transform.Position.Y > -20f), masked.Count);
        Assert.All(masked, c => Assert.Equal(1, c.MaskCount));
    }

    [Theory]
    [InlineData(false, GameScene.Menu)]
    [InlineData(true, GameScene.Jigsaw)]
    public void Only_the_first_way_out_loads_a_scene(bool nextFirst, GameScene scene)
    {
        using var board = new JigsawBoard(4);
        var host = board.Game.Host;
        // Counted from here, so the load that opened the board does not matter; whichever way out
        // comes first may add exactly one.
        var loads = board.Game.Engine.Scenes.LoadCount;
        if (nextFirst)
        {
            board.Controller.NextLevel();
        }

        var back = host.Get("Back Button").Transform.Position;
        // Impatient repeats: three clicks and then Esc, which must not start a second load nor
        // change where the first one leads.
        for (var i = 0; i < 3; i++)
        {
            host.ClickWorld(back);
            host.Step(5);
        }

        host.PressKey(Key.Escape);
        // Long enough for a second load, if one had been queued, to show in the count.
        host.StepSeconds(5f);
        Assert.Equal(loads + 1, board.Game.Engine.Scenes.LoadCount);
        Assert.Equal(scene.Name, board.Game.Engine.Scenes.Current?.Name);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(9, 1)]
    [InlineData(16, 2)]
    [InlineData(25, 3)]
    public void Finishing_records_the_puzzle_plays_the_completion_and_locks_the_input(int pieces, int slot)
    {
        using var board = new JigsawBoard(pieces, character: 3, level: 2);
        // Levels are stored from 0, so level 2 of character 3 is found at (3, 1); the slot stands
        // for the piece count, 4, 9, 16 and 25 being 0 to 3.
        var store = DataManager.instance!;
        while (board.Controller.correctPieceCount < pieces)
        {
            board.WaitForGrowth();
            foreach (var piece in board.ReadyPieces.ToList())
            {
                // Checked before each drag, the last included, so the record may only appear with
                // the final landing.
                Assert.False(store.GetData(3, 1, slot, 0));
                board.Drag(piece, JigsawBoard.Properties(piece).placeInThePuzzle);
            }
        }

        Assert.True(store.GetData(3, 1, slot, 0));
        Assert.False(store.GetData(3, 1, slot, 1));
        Assert.True(InputController.disableInput);
        Assert.True(board.Game.Engine.Find("End Particle")!.ActiveSelf);
        Assert.Equal(["piece landed", "puzzle complete"], board.Game.Audio.Played.TakeLast(2));
        // A piece count without a slot of its own, such as 7, falls back to index 0.
        Assert.Equal(0, DataManager.ProgressIndex(7));
    }

    [Fact]
    public void Presses_do_nothing_once_the_picture_is_complete()
    {
        using var board = new JigsawBoard(4);
        board.WaitForGrowth();
        foreach (var piece in board.ReadyPieces.ToList())
        {
            board.Drag(piece, JigsawBoard.Properties(piece).placeInThePuzzle);
        }

        var first = board.Pieces.First();
        var resting = first.Transform.Position;
        // Nothing is meant to be picked up, so Drag must be told not to throw when the press finds
        // no piece.
        board.Drag(first, Vector3.Zero, expectPickUp: false);
        Assert.Equal(resting, first.Transform.Position);
        Assert.Null(board.Input.currentObject);
    }

    [Theory]
    [InlineData(7, "puzzleSet is null,check the pieceCount - back to menu")]
    public void A_board_without_a_set_for_its_piece_count_logs_and_stops(int pieces, string line)
    {
        using var game = HeadlessGame.Start(GameScene.Jigsaw, choices: new PlayerChoiceOptions(Pieces: 4));
        // The game first starts with a valid count; the static choice is then overwritten and the
        // scene loaded again, so the board itself meets the bad value.
        mainMenu.difficultyLevel = pieces;
        SceneLoads.LoadNow(game.Engine, GameScene.Jigsaw);
        game.Host.Step(2);
        Assert.Contains(line, game.Engine.Log.Lines);
    }

    [Fact]
    public void A_level_without_a_picture_logs_and_shows_an_empty_board()
    {
        using var game = HeadlessGame.Start(GameScene.Jigsaw, choices: new PlayerChoiceOptions(Pieces: 4));
        // The same detour as for the piece count: the choice is changed behind the menu's back and
        // the scene loaded again.
        mainMenu.gameLevel = 9;
        SceneLoads.LoadNow(game.Engine, GameScene.Jigsaw);
        game.Host.Step(2);
        Assert.Contains("puzzleSprite is null - back to menu", game.Engine.Log.Lines);
        Assert.Null(game.Host.Get("Board").GetComponent<SpriteRenderer>()!.Sprite);
    }

    /// <summary>
    /// Levels 1 to 4 lead to the next level on a new board. Level 5 is the last: the level stays 5,
    /// backFromGame is set and the way leads to the menu.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, GameScene.Jigsaw)]
    [InlineData(3, 4, false, GameScene.Jigsaw)]
    [InlineData(4, 5, false, GameScene.Jigsaw)]
    [InlineData(5, 5, true, GameScene.Menu)]
    public void The_way_on_after_a_finished_picture(int level, int nextLevel, bool backFromGame, GameScene scene)
    {
        using var board = new JigsawBoard(4, level: level);
        board.Controller.NextLevel();
        board.Game.Host.StepSeconds(2.05f);
        Assert.Equal((nextLevel, backFromGame), (mainMenu.gameLevel, mainMenu.backFromGame));
        // The loading screen is still up at this moment, so its target is read instead of the
        // scene that follows.
        Assert.Equal(scene, board.Game.Engine.Find("Loading Screen")!.GetComponent<LoadingController>()!.scenename);
    }

    [Fact]
    public void Next_after_the_last_level_of_one_character_still_leads_on_from_level_1_of_another()
    {
        // This one helper serves both boards, because it looks its controller up anew each time
        // instead of keeping the first.
        using var board = new JigsawBoard(4, character: 3, level: 5);
        var game = board.Game;
        board.Solve();
        board.PressNext();
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Menu.Name, 600));

        // From the level step of character 3 back to the characters, then level 1 of character 6 with 4 pieces.
        game.Host.Step();
        var menu = game.Host.Get("Menu Controller").GetComponent<mainMenu>()!;
        // Each menu step gets 1.2 seconds to settle before the next call.
        game.Host.StepSeconds(1.2f);
        menu.BackButtonEvent();
        game.Host.StepSeconds(1.2f);
        menu.ShowLevels(6);
        game.Host.StepSeconds(1.2f);
        menu.loadScene(1);
        game.Host.StepSeconds(1.2f);
        menu.SetDifficulty(4);
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.Current!.Name == GameScene.Jigsaw.Name, 600));
        game.Host.Step();

        board.Solve();
        Assert.True(DataManager.instance!.GetData(6, 0, 0, 0));
        // The next board is the same scene by name, so only a rising load count shows that a new
        // one has come.
        var loads = game.Engine.Scenes.LoadCount;
        board.PressNext();
        Assert.True(game.Host.StepUntil(() => game.Engine.Scenes.LoadCount > loads, 600));
        game.Host.Step();

        Assert.Equal(GameScene.Jigsaw.Name, game.Engine.Scenes.Current!.Name);
        Assert.Equal((6, 2, 4), (mainMenu.currentLevelIndex, mainMenu.gameLevel, mainMenu.difficultyLevel));
        // Character 6, level 2: the board must show the very sprite object the resources hand out
        // for that picture.
        Assert.Same(game.Engine.Resources.LoadSprite("Images/6/2"), game.Host.Get("Board").GetComponent<SpriteRenderer>()!.Sprite);
    }
}
