/*
 * Builds the difficulty step: two rows of piece-count buttons, an arrow to each row, and the card
 * of the chosen level above them. A DifficultyRows component on the indicator object holds both
 * rows and arrows, and each click passes through the menu's gate and then through that component's
 * own guard. The level groups must be built first, because the card takes its level objects and
 * in-progress mark from the menu.
 */
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Progress;
using PicturePuzzle.Scripts.Utility;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// Step 4: the difficulty buttons under the chosen level's card, all hidden by scale until shown: today's four
/// counts, and on a second row, behind a page arrow, the larger ones (<see cref="DifficultyRows"/>).
/// </summary>
internal static class MenuDifficultyStep
{
    public static void Build(GameEngine engine, mainMenu menu, MenuStepGate gate)
    {
        var indicator = engine.CreateObject("Difficulty Indicator");
        menu.difficultyIndicator = indicator;
        var rows = indicator.AddComponent<DifficultyRows>();
        rows.Menu = menu;
        var smaller = DefaultProgressTable.DifficultyCount;
        // The table of piece counts is split at DifficultyCount: the first ones make this row, the
        // rest the larger row. The index restarts at 0 in each row, so each is centred by its own
        // length.
        rows.Smaller = [.. PuzzleTable.PieceCounts.Take(smaller).Select((pieces, i) => (pieces, CountButton(engine, menu, gate, rows, pieces, i, smaller)))];
        rows.Larger = [.. PuzzleTable.PieceCounts.Skip(smaller).Select((pieces, i) => (pieces, CountButton(engine, menu, gate, rows, pieces, i, PuzzleTable.PieceCounts.Count - smaller)))];
        rows.More = Arrow(engine, "More Pieces", UiArt.NextPageButton, MenuLayout.MorePiecesX, gate.Guard(MenuStep.Difficulty, rows.Guard(rows.ShowLarger)));
        rows.Fewer = Arrow(engine, "Fewer Pieces", UiArt.PreviousPageButton, -MenuLayout.MorePiecesX, gate.Guard(MenuStep.Difficulty, rows.Guard(rows.ShowSmaller)));
        // An empty object hidden by scale like the buttons. It goes into the menu's button list
        // too, so the card that follows it has something to go by that belongs to neither row.
        var step = engine.CreateObject("Difficulty Step");
        HiddenByScale.Hide(step, 1f);
        rows.Step = step;
        // The order matters: MenuFocus gives the focus to entry 0, so the smallest row has to come
        // first. The larger counts and the arrow back are not in this list; only DifficultyRows
        // holds them.
        menu.diffcultyButtons = [.. rows.Smaller.Select(entry => entry.Button), rows.More, step];
        ChosenLevel(engine, menu, step);
    }

    private static SceneObject CountButton(GameEngine engine, mainMenu menu, MenuStepGate gate, DifficultyRows rows, int pieces, int i, int inRow)
    {
        // Four buttons 3.4 apart stand at -5.1, -1.7, 1.7 and 5.1.
        var x = (i - ((inRow - 1) / 2f)) * MenuLayout.DifficultySpacing;
        var onClick = gate.Guard(MenuStep.Difficulty, rows.Guard(() => menu.SetDifficulty(pieces)));
        var button = MenuParts.Button(engine, $"Difficulty {pieces}", PieceCountArt.DifficultyButton(pieces), new Vector3(x, MenuLayout.DifficultyY, 0), onClick, null);
        HiddenByScale.Hide(button.SceneObject, 1f);
        return button.SceneObject;
    }

    private static SceneObject Arrow(GameEngine engine, string name, UiArt art, float x, Action onClick)
    {
        var button = MenuParts.Button(engine, name, art, new Vector3(x, MenuLayout.DifficultyY, 0), onClick, null);
        HiddenByScale.Hide(button.SceneObject, 1f);
        return button.SceneObject;
    }

    private static void ChosenLevel(GameEngine engine, mainMenu menu, SceneObject follow)
    {
        var image = MenuParts.Image(engine, "Chosen Level", UiArt.LevelPanel, MenuLayout.ChosenLevelPosition, null);
        image.RaycastTarget = false;
        HiddenByScale.Hide(image.SceneObject, MenuLayout.ChosenLevelSize);
        var card = image.SceneObject.AddComponent<ChosenLevelCard>();
        card.Levels = menu.levels;
        card.Follow = follow;
        card.Marks = MenuLevelGroups.Marks(engine, image.SceneObject).Transform;
        // The level groups' checkers all share one template, so the first one's will do; with no
        // checkers the card gets null.
        card.InProgressMark = menu.subLevelCheckers.FirstOrDefault()?.inProgressMark;
        // Starts without a picture, which keeps the window's image switched off until one is set.
        card.Picture = MenuLevelGroups.Thumbnail(engine, image.SceneObject, null);
    }
}
