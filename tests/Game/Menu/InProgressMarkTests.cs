/*
 * Plays a jigsaw board for one landed piece, leaves it by its back button, and checks where the
 * menu then shows the board as in progress. The marks are read through SubLevelChecker, first on
 * the level cards, then on the chosen level's card, and last after a switch to the other game
 * version.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Game.Tests.Jigsaw;
using PicturePuzzle.Game.Tests.Progress;
using PicturePuzzle.Scenes.Menu;

namespace PicturePuzzle.Game.Tests.Menu;

[Collection("Game")]
public class InProgressMarkTests
{
    [Fact]
    public void A_board_left_unfinished_marks_its_piece_count_on_its_level_card_and_the_chosen_card_of_its_version_only()
    {
        using var folder = new TemporaryFolder();
        // Declared after the folder, so the board is disposed first, while the folder it stores in
        // still exists.
        using var board = new JigsawBoard(16, seed: 5, character: 2, level: 3, dataFolder: folder.Path);
        JigsawPlay.Play(board, landings: 1, wrongDrops: 0);
        var host = board.Game.Host;
        host.ClickWorld(host.Get("Back Button").Transform.Position);
        Assert.True(host.StepUntil(() => board.Game.Engine.Find("Menu Controller") != null, 600));
        host.StepSeconds(2f);
        var menu = host.Get("Menu Controller").GetComponent<mainMenu>()!;

        // The path runs from character 2 to its cards, to the third card (level 3, counted from
        // zero) and to its marks. Sixteen pieces use the third of the four slots.
        Assert.Equal([false, false, true, false], InProgress(menu.levels!.Transform.GetChild(2).GetChild(1).GetChild(2).GetChild(0)));
        Assert.All(Enumerable.Range(0, 5).Where(level => level != 2), level =>
            Assert.Equal([false, false, false, false], InProgress(menu.levels.Transform.GetChild(2).GetChild(1).GetChild(level).GetChild(0))));

        // Only the card of the board left holds a mark at all; the others have none to skip every frame.
        Assert.Equal(1, menu.levels.Transform.GetChild(2).GetChild(1).GetChild(2).GetChild(0).GetChild(2).ChildCount);
        Assert.Equal(0, menu.levels.Transform.GetChild(2).GetChild(1).GetChild(1).GetChild(0).GetChild(2).ChildCount);

        menu.loadScene(3);
        host.StepSeconds(1f);
        var chosen = board.Game.Engine.Find("Chosen Level")!.GetComponent<ChosenLevelCard>()!;
        Assert.Equal([false, false, true, false], InProgress(chosen.Marks!));

        mainMenu.gameVersion = 1;
        // The version is static and changing it redraws nothing; SetGameProperties brings the
        // marks up to date.
        menu.SetGameProperties();
        Assert.Equal([false, false, false, false], InProgress(menu.levels.Transform.GetChild(2).GetChild(1).GetChild(2).GetChild(0)));
    }

    private static bool[] InProgress(Transform marks) =>
        [.. Enumerable.Range(0, 4).Select(k => SubLevelChecker.ShowsInProgress(marks, k))];
}
