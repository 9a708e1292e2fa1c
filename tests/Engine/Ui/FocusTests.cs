/*
 * Checks keyboard and gamepad focus: which objects it can reach, how it moves, when its ring shows
 * and what a press does. Each test builds a scene in the EngineFixture callback, then feeds input
 * through the host and calls Step, since input takes effect in a frame. The ring is examined
 * through the engine's draw list, where its light bars have the sorting order int.MaxValue and its
 * dark ones the value just below. Steering stands in for a game part that offers its own targets
 * and may take commands before others see them.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Ui;

public class FocusTests
{
    [Fact]
    public void Tab_walks_the_buttons_on_show_and_a_press_clicks_the_focused_one_as_the_pointer_would()
    {
        var clicks = new List<string>();
        using var fixture = new EngineFixture(engine =>
        {
            AddButton(engine, "Left", new Vector3(-3, 0, 0), clicks);
            AddButton(engine, "Right", new Vector3(3, 0, 0), clicks);
            // From here on, each button has a different reason to be passed over: switched off,
            // without area, outside the view, not interactable, or hidden behind another image.
            AddButton(engine, "Switched Off", new Vector3(0, 3, 0), clicks).SceneObject.SetActive(false);
            AddButton(engine, "Flattened", new Vector3(0, -3, 0), clicks).Transform.LocalScale = new Vector3(0, 0, 1);
            AddButton(engine, "Off Screen", new Vector3(20, 0, 0), clicks);
            AddButton(engine, "Not Interactable", new Vector3(0, 2, 0), clicks).Interactable = false;
            AddButton(engine, "Covered", new Vector3(-3, -2, 0), clicks);
            var cover = engine.CreateObject("Cover").AddComponent<UiImage>();
            cover.Transform.LocalPosition = new Vector3(-3, -2, 0);
            // The cover has the button's position and a higher order, so a pointer there would
            // meet the cover and not the button.
            cover.SortingOrder = 5;
        });
        var host = fixture.Host;
        var focus = fixture.Engine.Focus;

        var visited = new List<string?>();
        // Four moves over two reachable buttons go round twice, so one of the five others would
        // show up in the list if it were a target.
        for (var i = 0; i < 4; i++)
        {
            host.PressKey(Key.Tab);
            host.Step();
            visited.Add(focus.Focused?.Name);
        }

        Assert.Equal(["Left", "Right", "Left", "Right"], visited);
        // The focus rests on "Right" after the fourth move. Enter and the gamepad's A each click
        // it once, which gives the two entries below.
        host.PressKey(Key.Enter);
        host.Step();
        host.PressButton(GamepadButton.A);
        host.Step();
        Assert.Equal(["Right", "Right"], clicks);
    }

    [Fact]
    public void The_ring_shows_only_while_the_player_steers_and_the_first_move_only_shows_where_the_focus_is()
    {
        using var fixture = new EngineFixture(engine =>
        {
            var left = AddButton(engine, "Left", new Vector3(-3, 0, 0), []);
            AddButton(engine, "Right", new Vector3(3, 0, 0), []);
            // Focus set by code is remembered but shows no ring until the player steers.
            engine.Focus.Focus(left.SceneObject);
        });
        var host = fixture.Host;
        host.Kind = PointerKind.Mouse;
        var focus = fixture.Engine.Focus;
        host.Step();
        Assert.False(focus.RingShown);
        Assert.DoesNotContain(fixture.Engine.DrawList.Commands, c => c.SortingOrder == int.MaxValue);

        // The first arrow only brings up the ring on "Left". Moving at once would take the player
        // away from a place they had not yet seen; the second arrow moves.
        host.PressKey(Key.Right);
        host.Step();
        Assert.Equal("Left", focus.Focused?.Name);
        Assert.True(focus.RingShown);
        var ring = fixture.Engine.DrawList.Commands.Where(c => c.SortingOrder == int.MaxValue).ToList();
        Assert.Equal(4, ring.Count);
        // The button covers x from -3.5 to -2.5 and y from -0.5 to 0.5. A bar passes if it reaches
        // beyond at least one of these sides.
        Assert.All(ring, bar => Assert.True(bar.BottomLeft.X < -3.5f || bar.TopRight.X > -2.5f || bar.BottomLeft.Y > 0.5f || bar.TopRight.Y < -0.5f, "a bar of the ring lies over the button"));
        // The last command is drawn last, so the ring ends up on top of the scene.
        Assert.Equal(int.MaxValue, fixture.Engine.DrawList.Commands[^1].SortingOrder);

        host.PressKey(Key.Right);
        host.Step();
        Assert.Equal("Right", focus.Focused?.Name);

        // One pixel of mouse movement is enough to count as a return to the pointer and hide the
        // ring.
        host.MoveTo(host.Pointer + new Vector2(1, 0));
        host.Step();
        Assert.False(focus.RingShown);
        Assert.DoesNotContain(fixture.Engine.DrawList.Commands, c => c.SortingOrder == int.MaxValue);
    }

    /// <summary>
    /// A light band between two dark ones: whatever lies behind the ring, from black to white, one of its bands
    /// stands out at 3 : 1 or more, and each is wide enough to see in an 800 × 600 window.
    /// </summary>
    [Fact]
    public void The_ring_stands_out_on_every_background()
    {
        using var fixture = new EngineFixture(engine => engine.Focus.Focus(AddButton(engine, "Only", Vector3.Zero, []).SceneObject));
        fixture.Host.PressKey(Key.Tab);
        fixture.Host.Step();
        var bars = fixture.Engine.DrawList.Commands.Where(c => c.SortingOrder >= int.MaxValue - 1).ToList();
        var light = bars.Where(c => c.SortingOrder == int.MaxValue).ToList();
        var dark = bars.Where(c => c.SortingOrder == int.MaxValue - 1).ToList();
        Assert.Equal((4, 4), (light.Count, dark.Count));

        // Goes through background luminance from black to white in steps of 0.01 and takes the
        // better of the two bands each time. One colour alone would fade into backgrounds near its
        // own luminance.
        for (var behind = 0.0; behind <= 1.0; behind += 0.01)
        {
            var best = Math.Max(Contrast(Luminance(light[0].Color), behind), Contrast(Luminance(dark[0].Color), behind));
            Assert.True(best >= 3.0, $"on a background of luminance {behind:F2} the ring stands out {best:F1} : 1 at best");
        }

        // The left bars, in pixels of an 800 × 600 window, where the design view is 800 pixels wide.
        var pixelsPerUnit = 800 / (2 * 5f * Camera.Aspect);
        // The narrowest bars are the upright ones at the sides, whose width is the thickness of
        // the band.
        var lightWidth = light.Min(c => c.TopRight.X - c.BottomLeft.X) * pixelsPerUnit;
        // A dark bar lies under its light one and sticks out on both sides, so half the difference
        // is one edge. A dark bar of 10 pixels under a light one of 5 leaves 2.5 on each side,
        // just the least allowed.
        var darkEdge = ((dark.Min(c => c.TopRight.X - c.BottomLeft.X) * pixelsPerUnit) - lightWidth) / 2;
        Assert.True(lightWidth >= 5f && darkEdge >= 2.5f, $"the ring's light band is {lightWidth:F1} px and its dark edges {darkEdge:F1} px wide");
    }

    /// <summary>
    /// Shapes from 4 : 3 to about 2.37 : 1, because the part of the scene that is visible depends
    /// on the window's size.
    /// </summary>
    public static TheoryData<int, int> Windows() => new() { { 1280, 720 }, { 800, 600 }, { 1280, 800 }, { 2560, 1080 } };

    /// <summary>The ring round a button in the view's corner reached past the window's edge, its outer sides cut off.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_ring_round_a_button_in_the_view_s_corner_stays_wholly_inside_the_window(int width, int height)
    {
        // The centre lies 0.52 from the left and top edges of the design view. The button reaches
        // 0.5 from its centre, so only 0.02 is left outside it, too little for a ring at its usual
        // distance.
        var corner = new Vector3((-5f * Camera.Aspect) + 0.52f, 5f - 0.52f, 0);
        using var fixture = new EngineFixture(engine => engine.Focus.Focus(AddButton(engine, "Corner", corner, []).SceneObject));
        var host = fixture.Host;
        host.WindowSize = new Vector2(width, height);
        host.PressKey(Key.Right);
        host.Step();
        Assert.True(fixture.Engine.Focus.RingShown);

        var half = fixture.Engine.MainCamera!.VisibleSize(host.WindowSize) / 2;
        var ring = fixture.Engine.DrawList.Commands.Where(c => c.SortingOrder >= int.MaxValue - 1).ToList();
        // Four light and four dark bars. Pushing the ring inwards must not drop a side of it.
        Assert.Equal(8, ring.Count);
        foreach (var bar in ring)
        {
            // The small margin allows for rounding in single precision where a bar ends exactly on
            // the edge.
            Assert.InRange(bar.BottomLeft.X, -half.X - 1e-4f, half.X);
            Assert.InRange(bar.TopRight.X, -half.X, half.X + 1e-4f);
            Assert.InRange(bar.BottomLeft.Y, -half.Y - 1e-4f, half.Y);
            Assert.InRange(bar.TopRight.Y, -half.Y, half.Y + 1e-4f);
        }

        // Where the window leaves room, the ring still goes round the button clear of it.
        Assert.Contains(ring, bar => bar.BottomLeft.X > corner.X + 0.5f);
        Assert.Contains(ring, bar => bar.TopRight.Y < corner.Y - 0.5f);
    }

    [Fact]
    public void A_focus_put_on_a_button_still_growing_in_waits_for_it_and_a_lost_focus_goes_to_the_nearest_target()
    {
        // Assigned inside the callback and used after it, since the test changes this button once
        // the engine runs.
        Button? growing = null;
        using var fixture = new EngineFixture(engine =>
        {
            AddButton(engine, "Far", new Vector3(-6, 0, 0), []);
            AddButton(engine, "Near", new Vector3(4, 0, 0), []);
            growing = AddButton(engine, "Growing", new Vector3(2, 0, 0), []);
            growing.Transform.LocalScale = Vector3.Zero;
        });
        var host = fixture.Host;
        var focus = fixture.Engine.Focus;
        // The button has no size yet. The focus must stay on it through the ten frames below, with
        // no ring, and not jump to a button that is ready.
        focus.Focus(growing!.SceneObject);
        host.PressKey(Key.Down);
        host.Step(10);
        Assert.Equal("Growing", focus.Focused?.Name);
        Assert.False(focus.RingShown);

        // Half size is enough: the ring appears as soon as the target has an area, without another
        // key press.
        growing.Transform.LocalScale = new Vector3(0.5f);
        host.Step();
        Assert.True(focus.RingShown);

        // From x = 2, "Near" at 4 is 2 away and "Far" at -6 is 8 away. "Far" was added first, so
        // picking by order of creation would fail here.
        growing.SceneObject.SetActive(false);
        host.Step();
        Assert.Equal("Near", focus.Focused?.Name);
    }

    [Fact]
    public void A_provider_has_the_first_say_and_back_it_has_used_is_gone_for_the_components()
    {
        var provider = new Steering();
        using var fixture = new EngineFixture(engine =>
        {
            provider.Piece = engine.CreateObject("Piece");
            provider.Piece.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(new Texture(100, 100, "piece"));
            engine.Focus.Register(provider);
        });
        var host = fixture.Host;
        var input = fixture.Engine.Input;
        host.PressKey(Key.Tab);
        host.Step();
        Assert.Equal("Piece", fixture.Engine.Focus.Focused?.Name);
        host.PressKey(Key.Space);
        host.Step();
        host.PressKey(Key.Backspace);
        host.Step();
        // TryHandle returned false for both commands, so they went on to Press on the focused
        // piece: Space as Submit, Backspace as TurnBack.
        Assert.Equal([NavigationCommand.Submit, NavigationCommand.TurnBack], provider.Presses);

        // The provider now claims Back, so components that ask the input in the same frame must
        // not see it, or one key press would act twice.
        provider.TakesBack = true;
        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(input.BackPressed);
        provider.TakesBack = false;
        host.PressKey(Key.Escape);
        host.Step();
        Assert.True(input.BackPressed);

        // The piece was the only target, so without its provider a Tab finds nothing to focus.
        fixture.Engine.Focus.Unregister(provider);
        host.PressKey(Key.Tab);
        host.Step();
        Assert.Null(fixture.Engine.Focus.Focused);
    }

    /// <summary>
    /// Relative luminance from 0 for black to 1 for white. Each channel is made linear first,
    /// because stored colour values are not proportional to light; the three weights add up to 1.
    /// </summary>
    private static double Luminance(Color color)
    {
        static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
        return (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));
    }

    /// <summary>
    /// The order of the arguments does not matter. The added 0.05 keeps the division defined for
    /// black: white against black gives 1.05 / 0.05, or 21.
    /// </summary>
    private static double Contrast(double first, double second) => (Math.Max(first, second) + 0.05) / (Math.Min(first, second) + 0.05);

    /// <summary>
    /// A click adds the button's name to the list, so the list shows which buttons were pressed and
    /// in what order. Tests that do not look at clicks pass an empty list.
    /// </summary>
    private static Button AddButton(GameEngine engine, string name, Vector3 position, List<string> clicks)
    {
        var image = engine.CreateObject(name).AddComponent<UiImage>();
        image.Transform.LocalPosition = position;
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private sealed class Steering : IFocusProvider
    {
        public SceneObject? Piece { get; set; }

        public bool TakesBack { get; set; }

        public List<NavigationCommand> Presses { get; } = [];

        /// <summary>
        /// Piece must be set before the provider is asked for targets, which is why the test
        /// creates it before it calls Register.
        /// </summary>
        public void AddTargets(List<SceneObject> targets) => targets.Add(Piece!);

        /// <summary>
        /// Returning true uses the command up. Here that happens only for Back, and only while
        /// TakesBack is set.
        /// </summary>
        public bool TryHandle(NavigationCommand command, SceneObject? focused) => TakesBack && command == NavigationCommand.Back;

        public void Press(SceneObject target, NavigationCommand command) => Presses.Add(command);
    }
}
