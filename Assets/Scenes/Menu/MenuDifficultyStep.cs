using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Utility;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// Step 4: the difficulty buttons under the chosen level's card, all hidden by scale until shown; those of the
/// piece counts the profile in play is offered are shown (<see cref="OfferedDifficulties"/>).
/// </summary>
internal static class MenuDifficultyStep
{
    private static readonly (int Pieces, UiArt Art)[] Buttons =
    [
        (4, UiArt.Difficulty4Button), (9, UiArt.Difficulty9Button), (16, UiArt.Difficulty16Button), (25, UiArt.Difficulty25Button),
    ];

    public static void Build(GameEngine engine, mainMenu menu, MenuStepGate gate)
    {
        var indicator = engine.CreateObject("Difficulty Indicator");
        menu.difficultyIndicator = indicator;
        var buttons = new SceneObject[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (pieces, art) = Buttons[i];
            var x = (i - 1.5f) * MenuLayout.DifficultySpacing;
            var button = MenuParts.Button(engine, $"Difficulty {pieces}", art, new Vector3(x, MenuLayout.DifficultyY, 0), gate.Guard(MenuStep.Difficulty, () => menu.SetDifficulty(pieces)), null);
            HiddenByScale.Hide(button.SceneObject, 1f);
            buttons[i] = button.SceneObject;
        }

        menu.diffcultyButtons = buttons;
        var offer = indicator.AddComponent<OfferedDifficulties>();
        offer.Menu = menu;
        offer.Buttons = buttons;
        offer.Counts = [.. Buttons.Select(button => button.Pieces)];
        offer.Spacing = MenuLayout.DifficultySpacing;
        offer.Y = MenuLayout.DifficultyY;
        offer.Card = ChosenLevel(engine, menu, buttons[0]);
    }

    private static ChosenLevelCard ChosenLevel(GameEngine engine, mainMenu menu, SceneObject follow)
    {
        var image = MenuParts.Image(engine, "Chosen Level", UiArt.LevelPanel, MenuLayout.ChosenLevelPosition, null);
        image.RaycastTarget = false;
        HiddenByScale.Hide(image.SceneObject, MenuLayout.ChosenLevelSize);
        var card = image.SceneObject.AddComponent<ChosenLevelCard>();
        card.Levels = menu.levels;
        card.Follow = follow;
        card.Marks = MenuLevelGroups.Marks(engine, image.SceneObject).Transform;
        card.InProgressMark = menu.subLevelCheckers.FirstOrDefault()?.inProgressMark;
        card.Picture = MenuLevelGroups.Thumbnail(engine, image.SceneObject, null);
        return card;
    }
}
