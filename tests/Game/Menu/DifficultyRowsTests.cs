/*
 * Drives the menu's difficulty step by clicks and keys and reads what is on show from the buttons'
 * scales: 1 when shown, 0 when hidden. The step has two rows of piece counts, joined by the "More
 * Pieces" and "Fewer Pieces" arrows. The tests cover turning between them, offering only some of
 * the counts, and moving the focus. Starting with a chosen character opens the menu at that
 * character's levels, and choosing a level leads to the difficulty step. Settle runs between
 * actions so that the scales have reached their final values.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Scenes.Menu;
using PicturePuzzle.Scripts.App;
using PicturePuzzle.Scripts.Settings;

namespace PicturePuzzle.Game.Tests.Menu;

/// <summary>The difficulty step: today's four counts as they were, and the larger ones behind a page arrow.</summary>
[Collection("Game")]
public class DifficultyRowsTests
{
    /// <summary>
    /// Seconds to let a step's animation finish. Scales read earlier would lie between 0 and 1, and
    /// a count that has only just appeared does not accept a tap.
    /// </summary>
    private const float Settle = 1.2f;

    private static readonly string[] SmallerRow = ["Difficulty 4", "Difficulty 9", "Difficulty 16", "Difficulty 25"];
    private static readonly string[] LargerRow = ["Difficulty 36", "Difficulty 49", "Difficulty 64", "Difficulty 100"];

    [Fact]
    public void The_arrow_turns_the_step_over_to_the_larger_sizes_and_back_and_a_larger_size_opens_its_board()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, choices: new PlayerChoiceOptions(Character: 2));
        var host = game.Host;
        host.StepSeconds(Settle);
        host.ClickWorld(host.Get("Level 2").Transform.Position);
        host.StepSeconds(Settle);

        // Hidden buttons stay in the scene at scale 0, so they can be looked up by name and
        // compared along with the shown ones.
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 0f], Shown(game, [.. SmallerRow, "More Pieces", "Fewer Pieces"]));
        Assert.Equal([-5.1f, -1.7f, 1.7f, 5.1f], SmallerRow.Select(name => MathF.Round(host.Get(name).Transform.Position.X, 2)));
        Assert.All(LargerRow, name => Assert.Equal(0f, host.Get(name).Transform.LocalScale.X));

        host.ClickWorld(host.Get("More Pieces").Transform.Position);

        // A second quick tap lands on a larger count that has only just turned up, and is not taken.
        host.StepSeconds(0.15f);
        // The count is already large enough to be hit, so the refused tap below is owed to its
        // having just appeared and not to a miss.
        Assert.True(host.Get("Difficulty 49").Transform.LocalScale.X > 0.3f);
        host.ClickWorld(host.Get("Difficulty 49").Transform.Position);
        host.StepSeconds(Settle);
        // The choice still reads 9; had the tap been taken, it would read 49.
        Assert.Equal(9, mainMenu.difficultyLevel);
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 0f], Shown(game, [.. LargerRow, "Fewer Pieces", "More Pieces"]));
        Assert.All(SmallerRow, name => Assert.Equal(0f, host.Get(name).Transform.LocalScale.X));
        // X over Z compares the card's width with its depth scale, so its overall size drops out;
        // a card still narrowed by the turn would give less than 1.
        Assert.Equal(1f, ChosenCard(game).Transform.LocalScale.X / ChosenCard(game).Transform.LocalScale.Z, 3);

        host.ClickWorld(host.Get("Fewer Pieces").Transform.Position);
        host.StepSeconds(Settle);
        Assert.Equal([1f, 1f, 1f, 1f], Shown(game, SmallerRow));
        host.ClickWorld(host.Get("More Pieces").Transform.Position);
        host.StepSeconds(Settle);
        host.ClickWorld(host.Get("Difficulty 64").Transform.Position);
        // The click sets the choice at once, while the scene change follows later and has to be
        // waited for.
        Assert.Equal(64, mainMenu.difficultyLevel);
        Assert.True(host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.Jigsaw.Name, 600));

        // Back from the board, the step opens on the row of the count just played.
        var board = host.Get("GameManager v1").GetComponent<GameController>()!;
        Assert.Equal(64, board.pieceCount);
        host.StepSeconds(Settle);
        host.ClickWorld(host.Get("Back Button").Transform.Position);
        Assert.True(host.StepUntil(() => game.Engine.Scenes.Current?.Name == GameScene.Menu.Name, 600));
        host.StepSeconds(2f);
        host.ClickWorld(host.Get("Level 3").Transform.Position);
        host.StepSeconds(Settle);
        Assert.Equal([1f, 1f, 1f, 1f], Shown(game, LargerRow));
        // The focus starts on the first count of the row that opens, here the larger one.
        Assert.Equal(host.Get("Difficulty 36"), game.Engine.Focus.Focused);
    }

    /// <summary>
    /// Each case gives the counts offered, the buttons that must show and those that must not. A
    /// mix of sizes needs the arrow; only smaller or only larger counts fit on one row and need
    /// none, and with only larger ones the step opens straight on their row. The first entry shown
    /// must be the one that gets the focus.
    /// </summary>
    public static TheoryData<int[], string[], string[]> Offered() => new()
    {
        { [9, 25, 49], ["Difficulty 9", "Difficulty 25", "More Pieces"], [] },
        { [4, 9, 16, 25], [.. SmallerRow], ["More Pieces"] },
        { [36, 100], ["Difficulty 36", "Difficulty 100"], ["Fewer Pieces", "More Pieces", .. SmallerRow] },
    };

    [Theory]
    [MemberData(nameof(Offered))]
    public void Only_the_offered_counts_are_shown_centred_in_their_row(int[] offered, string[] shown, string[] hidden)
    {
        using var game = HeadlessGame.Start(GameScene.Menu, choices: new PlayerChoiceOptions(Character: 1));
        new PlaySettings { OfferedPieceCounts = offered }.WriteTo(game.Engine.Store);
        var host = game.Host;

        // The counts are taken each time the level step opens: go back to the characters and come again.
        host.StepSeconds(Settle);
        host.ClickWorld(host.Get("Back Button").Transform.Position);
        host.StepSeconds(Settle);
        host.ClickWorld(host.Get("Character 1").Transform.Position);
        host.StepSeconds(Settle);
        host.ClickWorld(host.Get("Level 1").Transform.Position);
        host.StepSeconds(Settle);

        Assert.All(shown, name => Assert.Equal(1f, host.Get(name).Transform.LocalScale.X, 3));
        Assert.All(hidden, name => Assert.Equal(0f, host.Get(name).Transform.LocalScale.X));
        // The arrow is left out, since only the counts are centred. Positions placed evenly about
        // the middle add up to zero, as -5.1 - 1.7 + 1.7 + 5.1 does.
        var counts = shown.Where(name => name.StartsWith("Difficulty", StringComparison.Ordinal)).Select(name => host.Get(name).Transform.Position.X).ToArray();
        Assert.Equal(0f, counts.Sum(), 3);
        Assert.Equal(host.Get(shown[0]), game.Engine.Focus.Focused);
    }

    [Fact]
    public void The_keys_reach_the_arrow_and_press_it_and_the_focus_goes_to_the_first_larger_count()
    {
        using var game = HeadlessGame.Start(GameScene.Menu, choices: new PlayerChoiceOptions(Character: 0));
        var host = game.Host;
        host.StepSeconds(Settle);
        host.PressKey(Key.Enter);
        host.Step();
        host.StepSeconds(Settle);
        Assert.Equal(host.Get("Difficulty 4"), game.Engine.Focus.Focused);
        // Four presses go from 4 through 9, 16 and 25 to the arrow, which follows the last count
        // in the focus order.
        for (var i = 0; i < 4; i++)
        {
            host.PressKey(Key.Right);
            host.Step();
        }

        Assert.Equal(host.Get("More Pieces"), game.Engine.Focus.Focused);
        host.PressKey(Key.Enter);
        host.Step();
        // The focus moves in the same frame as the press, before the new row has finished
        // appearing.
        Assert.Equal(host.Get("Difficulty 36"), game.Engine.Focus.Focused);
        // The row must settle before Enter can choose from it. One press to the right then moves
        // from 36 to 49.
        host.StepSeconds(Settle);
        host.PressKey(Key.Right);
        host.Step();
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal(49, mainMenu.difficultyLevel);
    }

    /// <summary>
    /// Rounds to three decimals so that a scale a hair off 1 or 0 still equals the expected list.
    /// </summary>
    private static float[] Shown(HeadlessGame game, string[] names) =>
        [.. names.Select(name => MathF.Round(game.Host.Get(name).Transform.LocalScale.X, 3))];

    private static SceneObject ChosenCard(HeadlessGame game) => game.Host.Get("Chosen Level");
}
