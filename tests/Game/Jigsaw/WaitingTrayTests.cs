/*
 * Plays boards in a headless game to check the tray where a larger jigsaw's pieces wait: its
 * paging, its layout for the window's shape, the inputs that turn it, and how it closes up after a
 * landing. Each test makes its own JigsawBoard and acts on it by dragging, clicking, pressing keys
 * or resizing the window. WaitForGrowth comes before pieces are measured or picked up, since both
 * depend on what is showing and at what size. Expected page counts round pieces over places
 * upwards, and Reach gives the radius for the overlap and window-edge checks.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Jigsaw;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Game.Tests.Jigsaw;

/// <summary>The larger jigsaw sizes: every piece waits in the tray, a page at a time, and each can be reached.</summary>
[Collection("Game")]
public class WaitingTrayTests
{
    // A spot of the tray below its bottom row on the right, where no piece ever lies.
    private static readonly Vector3 EmptyTray = new(6.5f, -4.4f, 0);

    public static TheoryData<int> LargerCounts() => [36, 49, 64, 100];

    [Theory]
    [MemberData(nameof(LargerCounts))]
    public void Turning_the_pages_shows_every_piece_once_each_clear_of_the_others_and_large_enough(int pieces)
    {
        using var board = new JigsawBoard(pieces);
        var tray = Tray(board);
        var perPage = tray.Places.Count;
        // Adding perPage - 1 before the whole-number division rounds up: 100 pieces on 48 places
        // give 147 / 48 = 3 pages, the last holding 4.
        Assert.Equal((pieces + perPage - 1) / perPage, tray.PageCount);
        Assert.Empty(board.Controller.puzzlePiecesInLine);

        var seen = new List<SceneObject>();
        for (var page = 0; page < tray.PageCount; page++)
        {
            // Reach multiplies by the piece's current scale, so a page measured before its pieces
            // have grown would pass the overlap check too easily.
            board.WaitForGrowth();
            var shown = board.Pieces.Where(piece => piece.ActiveSelf).ToList();
            Assert.Equal(Math.Min(perPage, pieces - (page * perPage)), shown.Count);
            Assert.Equal(shown.Count, board.ReadyPieces.Count());
            foreach (var piece in shown)
            {
                foreach (var other in shown.Where(other => other != piece))
                {
                    var apart = Vector3.Distance(piece.Transform.Position, other.Transform.Position);
                    // Two circles around the centres cannot meet when the distance is at least the
                    // sum of their radii, so this holds however the pieces are turned.
                    Assert.True(apart >= Reach(piece) + Reach(other), $"{piece.Name} and {other.Name} are {apart} apart and can overlap");
                }
            }

            seen.AddRange(shown);
            // The turn after the last page must succeed too, because the pages wrap round; a
            // refusal is accepted only when there is a single page.
            Assert.True(tray.Turn(1) || tray.PageCount == 1);
        }

        // Pages show the pieces in tray order, so both lists are sorted by name first. Equal lists
        // then mean that no piece was left out or shown on two pages.
        Assert.Equal(board.Pieces.OrderBy(piece => piece.Name), seen.OrderBy(piece => piece.Name));

        // At 1280 × 720 a waiting piece is at least 44 pixels across, tabs aside.
        var cell = 7.5776f / PuzzleTable.GridSide(pieces);
        // The view is 10 world units tall, so 720 pixels make 72 a unit. With 100 pieces a cell is
        // 0.75776 units, or about 54.6 pixels, and the tray may shrink it to about 0.81 at the
        // least.
        var pixels = cell * tray.PieceScale * board.Game.Host.WindowSize.Y / 10f;
        Assert.True(pixels >= 44f, $"a waiting piece is {pixels} pixels across");
    }

    [Fact]
    public void A_window_as_tall_as_4_by_3_lays_fewer_larger_pieces_a_page_and_a_change_of_shape_keeps_every_piece()
    {
        using var board = new JigsawBoard(100);
        var tray = Tray(board);
        var host = board.Game.Host;
        board.WaitForGrowth();
        Assert.Equal(48, tray.Places.Count);
        var place = board.ReadyPieces.First();
        // This piece lands and leaves the tray, which is why 99 pieces are counted below and why
        // it is left out of the window-edge check.
        board.Drag(place, JigsawBoard.Properties(place).placeInThePuzzle);
        tray.Turn(1);

        host.WindowSize = new Vector2(800, 600);
        // The new shape is taken up during a frame, so the tray's places are read only after this
        // step.
        host.Step();
        board.WaitForGrowth();
        Assert.Equal(20, tray.Places.Count);
        // The 99 waiting pieces on 20 places make 118 / 20 = 5 pages. The page number stays 1
        // although the pages are now cut at different pieces.
        Assert.Equal(5, tray.PageCount);
        Assert.Equal(1, tray.Page);
        Assert.Equal(99, tray.Pieces.Count(piece => piece != null));
        // Pieces may hold nulls. Finding all 99 among the first 99 entries shows that the relaid
        // tray has no gap between them.
        Assert.Equal(99, tray.Pieces.Take(99).Count(piece => piece != null));

        // Every piece is at least 44 pixels across at 800 × 600, and lies wholly inside the window.
        var cell = 7.5776f / 10;
        // At 4 by 3 the width sets the scale: 17.7778 units across 800 pixels is 45 pixels a unit.
        // A cell is then about 34.1 pixels, so the tray has to enlarge its pieces by about 1.29 or
        // more.
        var pixelsPerUnit = 800 / 17.7778f;
        Assert.True(cell * tray.PieceScale * pixelsPerUnit >= 44f, $"a waiting piece is {cell * tray.PieceScale * pixelsPerUnit} pixels across");
        foreach (var piece in board.Pieces.Where(piece => piece.ActiveSelf && piece != place))
        {
            var screen = host.WorldToScreen(piece.Transform.Position);
            var reach = Reach(piece) * pixelsPerUnit;
            Assert.InRange(screen.X, reach, 800 - reach);
            Assert.InRange(screen.Y, reach, 600 - reach);
        }

        // A second landing from the new layout shows that pieces can still be picked up where the
        // tray now draws them.
        var dragged = board.ReadyPieces.First();
        board.Drag(dragged, JigsawBoard.Properties(dragged).placeInThePuzzle);
        Assert.Equal(2, board.Controller.correctPieceCount);

        host.WindowSize = new Vector2(1280, 720);
        host.Step();
        Assert.Equal(48, tray.Places.Count);
        Assert.Equal(98, tray.Pieces.Take(98).Count(piece => piece != null));
    }

    /// <summary>
    /// Three pages let each input prove its direction and the wrap at both ends: the page runs 0,
    /// 1, 2, 0, 2, 1 and, after the swipe, 2. ClickWorld runs its own frames, while wheel, key and
    /// button input needs a Step before the page is read.
    /// </summary>
    [Fact]
    public void The_page_turns_by_button_wheel_keys_gamepad_and_swipe_but_not_while_a_piece_is_carried()
    {
        using var board = new JigsawBoard(100);
        var tray = Tray(board);
        var host = board.Game.Host;
        board.WaitForGrowth();
        Assert.Equal((3, 0), (tray.PageCount, tray.Page));

        host.ClickWorld(host.Get("Next Page").Transform.Position);
        Assert.Equal(1, tray.Page);
        host.TurnWheel(-1);
        host.Step();
        Assert.Equal(2, tray.Page);
        host.PressKey(Key.PageDown);
        host.Step();
        Assert.Equal(0, tray.Page);
        host.PressButton(GamepadButton.LeftShoulder);
        host.Step();
        Assert.Equal(2, tray.Page);
        host.ClickWorld(host.Get("Previous Page").Transform.Position);
        Assert.Equal(1, tray.Page);

        // A finger that sweeps across the tray from right to left brings the next page.
        host.MoveToWorld(EmptyTray);
        host.Press();
        // The press gets a frame of its own at the starting point, so that the later move is seen
        // as a sweep from there.
        host.Step();
        host.MoveToWorld(EmptyTray - new Vector3(2f, 0, 0));
        host.Step();
        host.Release();
        host.Step();
        Assert.Equal(2, tray.Page);

        board.WaitForGrowth();
        var piece = board.ReadyPieces.First();
        host.MoveToWorld(piece.Transform.Position);
        host.Press();
        host.Step();
        // The wheel and key tests below mean something only if the press really picked the piece
        // up.
        Assert.Same(piece, board.Input.currentObject);
        host.TurnWheel(1);
        host.PressKey(Key.PageUp);
        host.Step();
        Assert.Equal(2, tray.Page);
        host.Release();
        host.Step();
    }

    [Fact]
    public void The_keys_follow_the_page_they_turn_to()
    {
        using var board = new JigsawBoard(64);
        var tray = Tray(board);
        var host = board.Game.Host;
        board.WaitForGrowth();
        host.PressKey(Key.Right);
        host.Step();
        host.PressKey(Key.PageDown);
        host.Step();

        var focused = board.Game.Engine.Focus.Focused;
        Assert.Equal(1, tray.Page);
        Assert.NotNull(focused);
        Assert.True(focused.ActiveSelf);
        // Page 1 starts right after the first page's places, so skipping those leaves the pieces
        // on later pages; the check that the focused piece is active narrows it to the page shown.
        Assert.Contains(focused, tray.Pieces.Skip(tray.Places.Count));
    }

    [Fact]
    public void A_landing_frees_its_place_for_the_last_piece_so_the_first_page_stays_full_and_the_pages_go()
    {
        using var board = new JigsawBoard(100);
        var tray = Tray(board);
        var perPage = tray.Places.Count;
        // With 48 places, the count falls to two pages at 4 landings (96 left) and to one at 52
        // (48 left). The last four landings leave 44 pieces, so the first page is finally allowed
        // to have empty places.
        for (var landed = 1; landed <= 56; landed++)
        {
            board.WaitForGrowth();
            var piece = board.ReadyPieces.First();
            // The freed place and the last waiting piece are both noted before the drag, as the
            // landing changes them.
            var place = JigsawBoard.Properties(piece).placedSlotPosition;
            var last = tray.Pieces.Last(waiting => waiting != null);
            board.Drag(piece, JigsawBoard.Properties(piece).placeInThePuzzle);
            var left = 100 - landed;
            Assert.Equal(landed, board.Controller.correctPieceCount);
            Assert.Equal((left + perPage - 1) / perPage, tray.PageCount);
            if (left >= perPage)
            {
                // While at least a full page remains, there was one piece more before the landing,
                // so the last one lay on a later page and must have moved into the freed place.
                Assert.Equal(place, last!.Transform.Position);
                Assert.Equal(perPage, tray.Pieces.Take(perPage).Count(waiting => waiting != null));
            }
        }

        Assert.Equal(1, tray.PageCount);
        Assert.False(tray.pager!.ActiveSelf);
    }

    [Fact]
    public void A_larger_board_finished_by_hand_records_its_own_mark_and_not_the_four_piece_flag()
    {
        using var board = new JigsawBoard(36, character: 3, level: 2);
        board.Solve();

        var store = DataManager.instance!;
        Assert.True(store.IsDone(new BoardKey(0, 3, 2, 36), PuzzleTable.PaintedPicture));
        Assert.False(store.GetData(3, 1, 0, 0));
        // The mark is checked in the store and again by reading the file back, so one held only in
        // memory would fail.
        Assert.True(File.Exists(PuzzleMarksFile.PathIn(board.Game.DataFolder)));
        Assert.True(PuzzleMarksFile.Read(PuzzleMarksFile.PathIn(board.Game.DataFolder)).Marks.Has(new BoardKey(0, 3, 2, 36), PuzzleTable.PaintedPicture));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(16)]
    [InlineData(36)]
    [InlineData(49)]
    [InlineData(64)]
    [InlineData(100)]
    public void A_drop_lands_within_a_share_of_its_cell_and_not_beyond(int pieces)
    {
        // The two shares sit just either side of the limit, clear of rounding. For 100 pieces the
        // limit is 0.75776 × 0.42 = 0.318 units, so a drop 0.312 away lands and one 0.328 away
        // does not. Each share gets a new board, so the count starts from zero.
        foreach (var (share, lands) in new[] { (0.98f, true), (1.03f, false) })
        {
            using var board = new JigsawBoard(pieces);
            board.WaitForGrowth();
            var piece = board.ReadyPieces.First();
            var place = JigsawBoard.Properties(piece).placeInThePuzzle;
            var cell = 7.5776f / PuzzleTable.GridSide(pieces);
            Assert.Equal(cell * 0.42f, board.Input.detectionDistance, 4);

            board.Drag(piece, place + new Vector3(board.Input.detectionDistance * share, 0, 0));
            Assert.Equal(lands ? 1 : 0, board.Controller.correctPieceCount);
        }
    }

    private static WaitingTray Tray(JigsawBoard board) => board.Controller.tray!;

    // How far the piece reaches from its centre, tabs included, at any angle.
    private static float Reach(SceneObject piece)
    {
        var mask = piece.GetComponent<SpriteMask>()!.Sprite!;
        var (texture, rect) = (mask.Texture, mask.Rect);
        // Pivot is a fraction of the sprite, so it is scaled to pixels to compare with pixel
        // centres. In a 100 by 100 mask with a central pivot, a filled corner pixel lies 49.5 ×
        // √2, about 70 pixels, away.
        var pivot = mask.Pivot * new Vector2(rect.Width, rect.Height);
        var farthest = 0f;
        for (var y = 0; y < (int)rect.Height; y++)
        {
            for (var x = 0; x < (int)rect.Width; x++)
            {
                if (texture.GetPixel((int)rect.X + x, (int)rect.Y + y).A > 0)
                {
                    farthest = MathF.Max(farthest, Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), pivot));
                }
            }
        }

        // Pixels become sprite units and then world units. Only the X scale is used, so the result
        // holds for evenly scaled pieces.
        return farthest / mask.PixelsPerUnit * piece.Transform.LossyScale.X;
    }
}
