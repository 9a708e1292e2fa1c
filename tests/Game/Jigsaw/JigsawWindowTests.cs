using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Game.Tests.Jigsaw;

/// <summary>The jigsaw board in windows of every shape: the design's layout in a 16:9 window, the height used in taller ones.</summary>
[Collection("Game")]
public class JigsawWindowTests
{
    public static TheoryData<int, int, int> CountsInTallWindows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 800), (1280, 1024), (720, 1280) })
        {
            foreach (var pieces in new[] { 4, 9, 16, 25 })
            {
                data.Add(pieces, width, height);
            }
        }

        return data;
    }

    /// <summary>At 800 × 600 the board was as small as in a 16:9 window, its picture 350 pixels tall and its 25 waiting pieces about 50 across.</summary>
    [Fact]
    public void In_a_4_3_window_the_picture_and_the_waiting_pieces_use_the_height()
    {
        using var board = new JigsawBoard(25, windowSize: new Vector2(800, 600));
        board.WaitForGrowth();
        var host = board.Game.Host;
        var pixelsPerUnit = board.Game.Engine.MainCamera!.PixelsPerUnit(host.WindowSize);

        Assert.True(UiFocus.TryGetBounds(board.Controller.board!.SceneObject, out _, out var picture));
        Assert.InRange(picture.Y * pixelsPerUnit, 440, 600);
        var across = board.ReadyPieces.Average(piece => InkWidth(piece) * pixelsPerUnit);
        Assert.True(across >= 60, $"the waiting pieces are {across:F0} pixels across");
    }

    /// <summary>The 16:9 layout stays exactly the design's, in a 16:9 window and in a wider one.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_16_9_or_wider_window_shows_the_design_s_layout(int width, int height)
    {
        using var board = new JigsawBoard(16, windowSize: new Vector2(width, height));
        board.WaitForGrowth();
        var picture = board.Controller.board!.Transform;
        Assert.Equal(new Vector3(0, 0.7f, 0), picture.Position);
        Assert.Equal(0.74f, picture.LocalScale.X);
        Assert.Equal(5f, board.Game.Engine.MainCamera!.OrthographicSize);
        Assert.Equal(new Vector3(-8.0f, 4.1f, 0), board.Game.Host.Get("Back Button").Transform.Position);
        var slots = board.Controller.activePuzzlePiecesPositionSlots;
        Assert.Equal(new Vector3(-5.3584003f, 2.3f, 0), slots[0].Position);
        Assert.Equal(new Vector3(7.3204f, -3.7f, 0), slots[^1].Position);
        Assert.All(board.ReadyPieces, piece => Assert.Equal(0.55f, piece.Transform.LocalScale.X));
    }

    /// <summary>In every taller window the pieces wait inside the window, clear of the picture, the buttons and one another, and every place can be reached.</summary>
    [Theory]
    [MemberData(nameof(CountsInTallWindows))]
    public void In_a_taller_window_every_piece_waits_clear_of_the_picture_the_buttons_and_its_neighbours(int pieces, int width, int height)
    {
        using var board = new JigsawBoard(pieces, windowSize: new Vector2(width, height));
        board.WaitForGrowth();
        var host = board.Game.Host;
        var camera = board.Game.Engine.MainCamera!;
        var half = camera.VisibleSize(host.WindowSize) / 2;
        Assert.True(UiFocus.TryGetBounds(board.Controller.board!.SceneObject, out var pictureCentre, out var pictureSize));
        var buttons = new[] { "Back Button", "Start Again Button", "Sound Button" }.Select(name => Rect(host.Get(name))).ToList();
        Assert.True(Inside(Rect(pictureCentre, pictureSize), half), "the picture reaches past the window");

        // A waiting piece's own square, without its tabs, whatever its turn.
        var waiting = board.ReadyPieces.Select(piece => Rect(piece.Transform.Position, new Vector2(board.Controller.slotScale * pictureSize.X / MathF.Sqrt(pieces)))).ToList();
        Assert.Equal(Math.Min(pieces, 16), waiting.Count);
        foreach (var (piece, i) in waiting.Select((piece, i) => (piece, i)))
        {
            Assert.True(Inside(piece, half), $"a piece waits past the window's edge at {piece}");
            Assert.False(Overlap(piece, Rect(pictureCentre, pictureSize)), $"a piece waits on the picture at {piece}");
            Assert.All(buttons, button => Assert.False(Overlap(piece, button), $"a piece waits under a button at {piece}"));
            Assert.All(waiting.Skip(i + 1), other => Assert.False(Overlap(piece, other), $"two pieces wait on each other at {piece} and {other}"));
        }

        var margin = host.WindowSize.Y * 0.02f;
        Assert.All(board.Pieces, piece =>
        {
            var pointer = host.WorldToScreen(JigsawBoard.Properties(piece).placeInThePuzzle - new Vector3(0, InputController.CarryHeight, 0));
            Assert.InRange(pointer.Y, margin, host.WindowSize.Y - margin);
        });
    }

    /// <summary>A picture finished in a 4:3 window shows its done mark and its way on beside it, inside the window.</summary>
    [Fact]
    public void A_picture_finished_in_a_4_3_window_shows_its_mark_and_its_way_on_beside_it()
    {
        using var board = new JigsawBoard(4, windowSize: new Vector2(800, 600));
        board.Solve();
        var host = board.Game.Host;
        host.StepSeconds(2f);
        var half = board.Game.Engine.MainCamera!.VisibleSize(host.WindowSize) / 2;
        Assert.True(UiFocus.TryGetBounds(board.Controller.board!.SceneObject, out var centre, out var size));
        foreach (var name in new[] { "Done Badge", "Next Button" })
        {
            var shown = Rect(host.Get(name));
            Assert.True(Inside(shown, half), $"{name} lies past the window's edge");
            Assert.False(Overlap(shown, Rect(centre, size)), $"{name} lies on the picture");
        }
    }

    /// <summary>A board laid out for a 4:3 window that is then made 16:9 shows all of itself, smaller, rather than losing its top and bottom.</summary>
    [Fact]
    public void A_board_laid_out_for_a_taller_window_stays_whole_when_the_window_is_made_wider()
    {
        using var board = new JigsawBoard(25, windowSize: new Vector2(800, 600));
        board.WaitForGrowth();
        var host = board.Game.Host;
        host.WindowSize = new Vector2(1280, 720);
        host.Step();
        var half = board.Game.Engine.MainCamera!.VisibleSize(host.WindowSize) / 2;
        Assert.True(UiFocus.TryGetBounds(board.Controller.board!.SceneObject, out var centre, out var size));
        Assert.True(Inside(Rect(centre, size), half), "the picture reaches past the window");
        Assert.All(board.ReadyPieces, piece => Assert.True(Inside(Rect(piece), half), $"a piece lies past the window's edge at {piece.Transform.Position}"));

        host.WindowSize = new Vector2(800, 600);
        host.Step();
        Assert.Equal(5f, board.Game.Engine.MainCamera!.OrthographicSize);
    }

    /// <summary>A board left in a 4:3 window comes back in a 16:9 one with every piece in the same slot, at the same turn, or on its place.</summary>
    [Theory]
    [InlineData(800, 600, 1280, 720)]
    [InlineData(1280, 720, 800, 600)]
    public void A_board_left_in_a_window_of_one_shape_comes_back_as_it_was_in_another(int width, int height, int laterWidth, int laterHeight)
    {
        using var folder = new PicturePuzzle.Game.Tests.Progress.TemporaryFolder();
        var first = new JigsawBoard(9, dataFolder: folder.Path, windowSize: new Vector2(width, height));
        JigsawPlay.Play(first, 2, 1);
        first.Game.Host.StepSeconds(2.5f);
        var left = Arrangement(first);
        first.Dispose();

        using var second = new JigsawBoard(9, seed: 977, dataFolder: folder.Path, windowSize: new Vector2(laterWidth, laterHeight));
        Assert.True(second.Controller.welcomeBack!.ActiveSelf, "no welcome back on the board brought back");
        second.Game.Host.StepSeconds(2.5f);
        Assert.Equal(left, Arrangement(second));

        // Each piece's own square, without its tabs, lies inside the window of the new shape.
        var half = second.Game.Engine.MainCamera!.VisibleSize(second.Game.Host.WindowSize) / 2;
        Assert.True(UiFocus.TryGetBounds(second.Controller.board!.SceneObject, out _, out var picture));
        Assert.All(
            second.Pieces.Where(piece => piece.Transform.Position.Y > -20f),
            piece => Assert.True(Inside(Rect(piece.Transform.Position, new Vector2(piece.Transform.LocalScale.X * picture.X / 3)), half), $"{piece.Name} lies past the window's edge"));
    }

    /// <summary>Which slot of the board each piece waits in and at which turn, or whether it lies on its place, whatever the layout.</summary>
    private static string Arrangement(JigsawBoard board)
    {
        var slots = board.Controller.activePuzzlePiecesPositionSlots.Select(slot => slot.Position).ToList();
        return string.Join("; ", board.Pieces.Select(piece =>
        {
            var position = piece.Transform.Position;
            var slot = slots.FindIndex(place => Vector3.Distance(place, position) < 1e-3f);
            return Vector3.Distance(position, JigsawBoard.Properties(piece).placeInThePuzzle) < 1e-3f ? $"{piece.Name} placed"
                : slot >= 0 ? $"{piece.Name} in slot {slot} at {piece.Transform.EulerAngles.Z:F0}, {piece.Transform.LocalScale.X == board.Controller.slotScale}"
                : $"{piece.Name} waiting";
        }));
    }

    /// <summary>How wide the piece's ink is as it waits, unturned, in world units: its mask's opaque columns at its scale.</summary>
    private static float InkWidth(SceneObject piece)
    {
        var mask = piece.GetComponent<SpriteMask>()!.Sprite!;
        var texture = mask.Texture;
        int left = texture.Width, right = -1;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y).A > 127)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }
        }

        return (right - left + 1) / mask.PixelsPerUnit * piece.Transform.LossyScale.X;
    }

    private static (Vector2 Low, Vector2 High) Rect(SceneObject target)
    {
        Assert.True(UiFocus.TryGetBounds(target, out var centre, out var size));
        return Rect(centre, size);
    }

    private static (Vector2 Low, Vector2 High) Rect(Vector3 centre, Vector2 size) => Rect(new Vector2(centre.X, centre.Y), size);

    private static (Vector2 Low, Vector2 High) Rect(Vector2 centre, Vector2 size) => (centre - (size / 2), centre + (size / 2));

    private static bool Inside((Vector2 Low, Vector2 High) rect, Vector2 half) =>
        rect.Low.X >= -half.X - 1e-3f && rect.Low.Y >= -half.Y - 1e-3f && rect.High.X <= half.X + 1e-3f && rect.High.Y <= half.Y + 1e-3f;

    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
