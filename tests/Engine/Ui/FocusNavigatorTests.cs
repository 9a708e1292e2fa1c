/*
 * Checks how FocusNavigator picks the next focus target from a list of positions and sizes,
 * without keys or frames. SortReadingOrder puts the list in order in place, and Move then takes
 * the index of the current target and a command and returns the index of the next one, or -1 for
 * none. The index refers to the sorted list, so the tests sort first and look up the start
 * afterwards.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Ui;

public class FocusNavigatorTests
{
    // A menu-like layout: a top bar (back on the left, two switches on the right) over one row of cards
    // that sit a little unevenly, and one button below the row's middle.
    private static readonly (string Name, float X, float Y)[] Layout =
    [
        ("card 2", 0f, 0.1f), ("music", 8f, 4f), ("card 1", -3f, -0.1f), ("below", 0f, -3f),
        ("back", -8f, 4f), ("card 3", 3f, 0f), ("sound", 6.5f, 4f),
    ];

    [Fact]
    public void Reading_order_takes_rows_from_the_top_and_each_row_from_the_left()
    {
        var targets = Targets();
        FocusNavigator.SortReadingOrder(targets);
        // The cards stand at heights -0.1, 0.1 and 0 yet count as one row, so they are ordered by
        // x and not by their small differences in height.
        Assert.Equal(["back", "sound", "music", "card 1", "card 2", "card 3", "below"], targets.Select(t => t.Object.Name));
    }

    /// <summary>
    /// Arrows stop at the edge and give null, while Next and Previous wrap round, as from "below"
    /// to "back". Up from "card 1" passes over "card 2", which is only 0.2 higher and mostly to the
    /// side. It goes to "back", 5 to the left, rather than to "sound", 9.5 to the right.
    /// </summary>
    [Theory]
    [InlineData("card 1", NavigationCommand.Right, "card 2")]
    [InlineData("card 3", NavigationCommand.Right, null)]
    [InlineData("card 1", NavigationCommand.Left, null)]
    [InlineData("card 1", NavigationCommand.Up, "back")]
    [InlineData("card 3", NavigationCommand.Up, "sound")]
    [InlineData("sound", NavigationCommand.Down, "card 3")]
    [InlineData("card 1", NavigationCommand.Down, "below")]
    [InlineData("below", NavigationCommand.Up, "card 2")]
    [InlineData("music", NavigationCommand.Next, "card 1")]
    [InlineData("below", NavigationCommand.Next, "back")]
    [InlineData("back", NavigationCommand.Previous, "below")]
    public void Arrows_go_to_the_nearest_target_that_way_and_Tab_steps_through_reading_order_round_and_round(string from, NavigationCommand command, string? to)
    {
        var targets = Targets();
        FocusNavigator.SortReadingOrder(targets);
        var index = FocusNavigator.Move(targets, targets.FindIndex(t => t.Object.Name == from), command);
        Assert.Equal(to, index < 0 ? null : targets[index].Object.Name);
    }

    [Theory]
    [InlineData(NavigationCommand.Right, 1, 0)]
    [InlineData(NavigationCommand.Up, 0, 1)]
    [InlineData(NavigationCommand.Left, -1, 0)]
    [InlineData(NavigationCommand.Down, 0, -1)]
    public void In_a_grid_an_arrow_moves_one_cell_straight_on(NavigationCommand command, int dx, int dy)
    {
        var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        var targets = new List<FocusTarget>();
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                // Cells are as wide as their spacing of 2.5, so neighbours touch, and a diagonal
                // one must not win over the one straight ahead.
                targets.Add(new FocusTarget(engine.CreateObject($"{x},{y}"), new Vector2(x * 2.5f, y * 2.5f), new Vector2(2.5f)));
            }
        }

        FocusNavigator.SortReadingOrder(targets);
        // The middle cell has a neighbour on all four sides, so each command has somewhere to go.
        var next = FocusNavigator.Move(targets, targets.FindIndex(t => t.Object.Name == "1,1"), command);
        Assert.Equal($"{1 + dx},{1 + dy}", targets[next].Object.Name);
    }

    [Fact]
    public void Without_a_focus_every_command_starts_at_one_end_and_an_empty_list_has_nowhere_to_go()
    {
        var targets = Targets();
        FocusNavigator.SortReadingOrder(targets);
        // An index of -1 means that nothing has the focus. Right then starts at the first target
        // and Previous at the last, while an empty list gives -1 back.
        Assert.Equal(0, FocusNavigator.Move(targets, -1, NavigationCommand.Right));
        Assert.Equal(targets.Count - 1, FocusNavigator.Move(targets, -1, NavigationCommand.Previous));
        Assert.Equal(-1, FocusNavigator.Move([], -1, NavigationCommand.Next));
    }

    private static List<FocusTarget> Targets()
    {
        var engine = new GameEngine(new EngineOptions { LogToStandardError = false });
        // FocusTarget needs a real scene object, here used only for its name; the position and
        // size are given by hand.
        return [.. Layout.Select(t => new FocusTarget(engine.CreateObject(t.Name), new Vector2(t.X, t.Y), new Vector2(1.2f)))];
    }
}
