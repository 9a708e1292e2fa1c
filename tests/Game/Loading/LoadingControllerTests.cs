/*
 * Checks the curtain that hides a scene change: Load closes it and asks for the scene 1.7 seconds
 * later, and PostLoad opens it again after a frame's wait. The tests step a headless game and look
 * at the curtain in two ways, through its parts' scales, positions and colours in AssertOpen and
 * AssertClosed, and through what reaches the draw list in VisibleCurtainQuads. StepUntilNextLoad
 * carries a test over the scene change. The curtain comes from Managers and outlives the load, so
 * one reference serves a whole test.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Loading;

[Collection("Game")]
public sealed class LoadingControllerTests
{
    /// <summary>
    /// Parts that grow have these scales when closed and zero when open. The comparisons are exact,
    /// so an animation has to end on the very value and not merely near it.
    /// </summary>
    private const float LogoScale = 0.2678115f;
    private const float LetterEScale = 0.2998381f;
    /// <summary>
    /// UI commands from this sorting order upwards are counted as the curtain's; the scene's own UI
    /// has to stay below it.
    /// </summary>
    private const int CurtainOrder = 1000;
    /// <summary>
    /// The view is 10 units tall and 16 by 9, so it reaches 8.889 units to each side of the centre.
    /// </summary>
    private const float ViewHalfWidth = 5f * 16f / 9f;
    private const float ViewHalfHeight = 5f;

    /// <summary>
    /// Keyed by the art a letter shows and not by its object's name, because the two differ. Two
    /// textures stand for the letter z.
    /// </summary>
    private static readonly Dictionary<string, char> LetterOf = new()
    {
        ["ui/LoadingLetterP"] = 'p',
        ["ui/LoadingLetterU"] = 'u',
        ["ui/LoadingLetterFirstZ"] = 'z',
        ["ui/LoadingLetterSecondZ"] = 'z',
        ["ui/LoadingLetterL"] = 'l',
        ["ui/LoadingLetterE"] = 'e',
    };

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.05f)]
    [InlineData(0.07f)]
    public void Load_closes_the_curtain_and_loads_the_scene_in_the_first_frame_after_1_7_seconds(float frameSeconds)
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu, frameSeconds: frameSeconds);
        var curtain = Curtain();
        AssertOpen(curtain);
        var calledAt = game.Engine.Time.Now;

        curtain.Load(GameScene.Jigsaw);
        var issuedAt = StepUntilNextLoad(game);

        Assert.Equal(GameScene.Jigsaw.Name, game.Engine.Scenes.Current!.Name);
        // The range is one frame long and shifted down a little, so rounding cannot push an exact
        // hit out and a load one frame late still fails. At 0.05 seconds a frame, the 34th frame
        // at 1.70 passes and the 35th at 1.75 does not.
        Assert.InRange(issuedAt - calledAt, 1.7 - 1e-5, 1.7 + frameSeconds - 1e-5);
    }

    [Fact]
    public void The_closed_curtain_shows_the_logo_word_over_the_whole_view()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var curtain = Curtain();
        Assert.Empty(VisibleCurtainQuads(game));

        curtain.Load(GameScene.Jigsaw);
        // At 1.65 seconds the closing animation is over, but the load due at 1.7 has not been
        // asked for, so the menu's curtain is seen fully closed.
        game.Host.StepSeconds(1.65f);

        AssertClosed(curtain);
        var quads = VisibleCurtainQuads(game);
        // The eight are the backdrop, the logo's background and six letters. The draw list runs
        // back to front, so the backdrop comes first; it must cover the whole view while the
        // others lie within it.
        Assert.Equal(8, quads.Count);
        var backdrop = quads[0];
        Assert.Equal(1f, backdrop.Color.A);
        Assert.True(backdrop.Min.X <= -ViewHalfWidth && backdrop.Min.Y <= -ViewHalfHeight && backdrop.Max.X >= ViewHalfWidth && backdrop.Max.Y >= ViewHalfHeight);
        Assert.All(quads.Skip(1), quad => Assert.True(
            quad.Min.X >= -ViewHalfWidth && quad.Max.X <= ViewHalfWidth && quad.Min.Y >= -ViewHalfHeight && quad.Max.Y <= ViewHalfHeight,
            $"a logo part at {quad.Min}..{quad.Max} is not wholly inside the view"));
    }

    /// <summary>The six letter objects keep their names and moves, and read "puzzle" from left to right once the curtain is closed.</summary>
    [Fact]
    public void The_closed_curtain_spells_puzzle()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var curtain = Curtain();
        curtain.Load(GameScene.Jigsaw);
        game.Host.StepSeconds(1.65f);

        SceneObject[] letters = [curtain.m!, curtain.i!, curtain.t!, curtain.r!, curtain.e!, curtain.l!];
        Assert.Equal(["Letter m", "Letter i", "Letter t", "Letter r", "Letter e", "Letter l"], letters.Select(letter => letter.Name));
        // A letter may show a larger painting of its art, named after it.
        var shown = letters.OrderBy(letter => letter.Transform.Position.X).Select(letter => letter.GetComponent<UiImage>()!.Sprite!.Texture.Name.Split('@')[0]);
        Assert.Equal("puzzle", string.Concat(shown.Select(texture => LetterOf[texture])));
    }

    [Fact]
    public void The_scene_name_is_read_when_the_load_comes_due()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var curtain = Curtain();

        curtain.Load(GameScene.Jigsaw);
        game.Host.StepSeconds(0.5f);
        // The second call comes half a second into the first and cancels nothing: both loads still
        // happen. The first finds the newer name when it falls due, so the menu is loaded twice
        // and the jigsaw never.
        curtain.Load(GameScene.Menu);

        StepUntilNextLoad(game);
        var first = game.Engine.Scenes.Current!.Name;
        StepUntilNextLoad(game);
        var second = game.Engine.Scenes.Current!.Name;

        Assert.Equal([GameScene.Menu.Name, GameScene.Menu.Name], new[] { first, second });
    }

    [Fact]
    public void A_round_trip_closes_before_the_load_and_opens_after_PostLoad()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var curtain = Curtain();

        curtain.Load(GameScene.Jigsaw);
        StepUntilNextLoad(game);
        AssertClosed(curtain);

        curtain.PostLoad();
        // The opening, its waiting frame included, has to be over within 0.45 seconds.
        game.Host.StepSeconds(0.45f);
        AssertOpen(curtain);
        Assert.Empty(VisibleCurtainQuads(game));
    }

    // The window says how many of the scene's pictures it has still to put on the GPU behind the closed curtain.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 8)]
    [InlineData(1000, 30)]
    public void The_curtain_opens_once_the_window_has_uploaded_the_scene_behind_it_or_after_half_a_second(int framesUploading, int framesClosed)
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var curtain = Curtain();
        var list = game.Engine.DrawList;
        curtain.Load(GameScene.Jigsaw);
        StepUntilNextLoad(game);
        // Cover holds the backdrop's texture while the curtain hides the scene and turns null once
        // it opens, which is what the loop below waits for.
        Assert.Same(curtain.background.GetComponent<UiImage>()!.Sprite!.Texture, list.Cover);

        // The board opens the curtain as it starts; the open waits a frame, then for the uploads.
        var frames = 0;
        // The limit of 100 frames lets a curtain that never opens fail the range check instead of
        // hanging the test.
        for (; list.Cover != null && frames < 100; frames++)
        {
            AssertClosed(curtain);
            // The test plays the window's part here: any number above zero means that pictures are
            // still to be uploaded. In the 1000 case that never ends within the loop, so only the
            // curtain's own time limit can open it.
            list.HiddenUploadsLeft = frames < framesUploading ? 3 : 0;
            game.Host.Step();
        }

        // One frame is the wait before every opening and one more is allowed as slack, so 8
        // uploading frames may give 9 or 10, and the time limit 31 or 32.
        Assert.InRange(frames, framesClosed + 1, framesClosed + 2);
        game.Host.StepSeconds(0.45f);
        AssertOpen(curtain);
    }

    [Fact]
    public void PostLoad_on_an_open_curtain_leaves_it_open()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var curtain = Curtain();

        curtain.PostLoad();
        game.Host.StepSeconds(0.5f);

        AssertOpen(curtain);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_PostLoad_logs_the_curtain_before_waiting_a_frame(int calls)
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var curtain = Curtain();
        var backdrop = curtain.background.GetComponent<UiImage>()!;
        var before = LogLinesNamed(game, curtain);

        for (var k = 0; k < calls; k++)
        {
            curtain.PostLoad();
        }

        // No frame has run since the calls, so the log lines were written inside PostLoad itself,
        // while the backdrop was still off.
        Assert.Equal(before + calls, LogLinesNamed(game, curtain));
        Assert.False(backdrop.Enabled);

        game.Host.Step();
        // Even on an open curtain, the opening animation switches the backdrop on after the
        // waiting frame and off again at its end. It logs nothing further, however many calls were
        // made.
        Assert.True(backdrop.Enabled);

        game.Host.StepSeconds(0.5f);
        Assert.False(backdrop.Enabled);
        Assert.Equal(before + calls, LogLinesNamed(game, curtain));
    }

    /// <summary>Played calmly, the logo and its letters stand in their closed places all the while and only fade in and out.</summary>
    [Fact]
    public void A_calm_curtain_fades_its_logo_in_place_and_opens_the_same_way()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu, settings: new PlaySettings { Calm = true });
        var curtain = Curtain();
        SceneObject[] parts = [curtain.logobackground, curtain.m, curtain.i, curtain.t, curtain.r, curtain.e, curtain.l];

        curtain.Load(GameScene.Jigsaw);
        var alphas = new List<float>();
        // These 90 frames end before the load is due at 1.7 seconds, so the menu's curtain is
        // watched throughout its closing. The places are checked in every frame because a calm
        // curtain must not move even briefly.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Host.Step();
            AssertClosedPlaces(curtain);
            alphas.Add(curtain.m.GetComponent<UiImage>()!.Color.A);
        }

        // A list equal to its own sorted copy never falls, so the fade-in has no flicker; equal
        // neighbours are allowed.
        Assert.Equal(alphas.Order(), alphas);
        Assert.Equal(1f, alphas[^1]);
        AssertClosed(curtain);
        Assert.Equal(8, VisibleCurtainQuads(game).Count);

        StepUntilNextLoad(game);
        curtain.PostLoad();
        game.Host.StepSeconds(0.45f);
        AssertOpen(curtain);
        Assert.Empty(VisibleCurtainQuads(game));

        // Lively again, the next close flies the letters in, opaque.
        game.Engine.Store.SetInt(PlaySettings.CalmKey, 0);
        curtain.Load(GameScene.Menu);
        game.Host.StepSeconds(0.5f);
        Assert.All(parts, part => Assert.Equal(1f, part.GetComponent<UiImage>()!.Color.A));
        // Half a second in, the letter is still more than a unit from its closed place, which a
        // calm curtain would never show.
        Assert.True(Vector3.Distance(curtain.m.GetComponent<UIAnimationPositions>()!.finalPos.Position, curtain.m.Transform.Position) > 1f);
    }

    /// <summary>
    /// Leaves out the backdrop and the alpha values, which change during a calm fade, so that it
    /// can be asked in any frame; AssertClosed is for the finished state.
    /// </summary>
    private static void AssertClosedPlaces(LoadingController curtain)
    {
        Assert.Equal(new Vector3(LogoScale, LogoScale, 1), curtain.logobackground.Transform.LocalScale);
        Assert.Equal(new Vector3(LetterEScale, LetterEScale, 1), curtain.e.Transform.LocalScale);
        foreach (var letter in new[] { curtain.m, curtain.t, curtain.r, curtain.l })
        {
            AssertNear(letter.GetComponent<UIAnimationPositions>()!.finalPos.Position, letter.Transform.Position);
        }
    }

    private static LoadingController Curtain() => Managers.LoadingController!;

    /// <summary>Steps until a scene load takes effect; returns the game time of the frame that asked for it.</summary>
    private static double StepUntilNextLoad(HeadlessGame game)
    {
        var loads = game.Engine.Scenes.LoadCount;
        var askedAt = game.Engine.Time.Now;
        // The clock is read before each step because a load takes effect in the step after the
        // frame that asked for it. The limit of 1000 frames makes a missing load fail below
        // instead of looping forever.
        for (var frame = 0; frame < 1000 && game.Engine.Scenes.LoadCount == loads; frame++)
        {
            askedAt = game.Engine.Time.Now;
            game.Host.Step();
        }

        Assert.NotEqual(loads, game.Engine.Scenes.LoadCount);
        return askedAt;
    }

    private static int LogLinesNamed(HeadlessGame game, LoadingController curtain) =>
        game.Engine.Log.Lines.Count(line => line == curtain.SceneObject.Name);

    /// <summary>
    /// The calm test ends here as well, so a calm opening must also return the parts to their
    /// starting scales and places once they have faded, ready for a lively close.
    /// </summary>
    private static void AssertOpen(LoadingController curtain)
    {
        var backdrop = curtain.background.GetComponent<UiImage>()!;
        Assert.False(backdrop.Enabled);
        Assert.Equal(0f, backdrop.Color.A);
        foreach (var part in new[] { curtain.logobackground, curtain.i, curtain.e })
        {
            Assert.Equal(new Vector3(0, 0, 1), part.Transform.LocalScale);
        }

        foreach (var letter in new[] { curtain.m, curtain.t, curtain.r, curtain.l })
        {
            AssertNear(letter.GetComponent<UIAnimationPositions>()!.startPos.Position, letter.Transform.Position);
        }
    }

    private static void AssertClosed(LoadingController curtain)
    {
        var backdrop = curtain.background.GetComponent<UiImage>()!;
        Assert.True(backdrop.Enabled);
        Assert.Equal(1f, backdrop.Color.A);
        Assert.Equal(new Vector3(LogoScale, LogoScale, 1), curtain.logobackground.Transform.LocalScale);
        Assert.Equal(new Vector3(LogoScale, LogoScale, 1), curtain.i.Transform.LocalScale);
        Assert.Equal(new Vector3(LetterEScale, LetterEScale, 1), curtain.e.Transform.LocalScale);
        foreach (var letter in new[] { curtain.m, curtain.t, curtain.r, curtain.l })
        {
            AssertNear(letter.GetComponent<UIAnimationPositions>()!.finalPos.Position, letter.Transform.Position);
        }
    }

    /// <summary>
    /// Positions get a small tolerance, as world positions are worked out through parent transforms
    /// and can be rounded.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, found {actual}");

    /// <summary>The curtain's quads that show anything inside the view, back to front, as bounding boxes.</summary>
    private static List<(Vector2 Min, Vector2 Max, Color Color)> VisibleCurtainQuads(HeadlessGame game)
    {
        var quads = new List<(Vector2 Min, Vector2 Max, Color Color)>();
        foreach (var command in game.Engine.DrawList.Commands)
        {
            if (!command.IsUi || command.SortingOrder < CurtainOrder || command.Color.A <= 0f)
            {
                continue;
            }

            // A quad may be turned or mirrored, so no corner can be taken for the lowest; the box
            // is built from all four.
            var min = Vector2.Min(Vector2.Min(command.BottomLeft, command.BottomRight), Vector2.Min(command.TopLeft, command.TopRight));
            var max = Vector2.Max(Vector2.Max(command.BottomLeft, command.BottomRight), Vector2.Max(command.TopLeft, command.TopRight));
            // Parts shrunk to zero scale still count as commands but have no area, so they are
            // dropped here.
            var hasArea = max.X - min.X > 1e-3f && max.Y - min.Y > 1e-3f;
            // Overlap is enough to count as in view. A letter waiting between X 9 and 10 is left
            // out, as 9 lies beyond 8.889.
            var inView = max.X > -ViewHalfWidth && min.X < ViewHalfWidth && max.Y > -ViewHalfHeight && min.Y < ViewHalfHeight;
            if (hasArea && inView)
            {
                quads.Add((min, max, command.Color));
            }
        }

        return quads;
    }
}
