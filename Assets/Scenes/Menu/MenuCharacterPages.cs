/*
 * Builds the character step: places both off-screen waiting spots, fills the pages with character
 * buttons, and adds the two paging buttons. Build hands all it makes to the menu's fields, and the
 * menu does the moving and showing later. Pages and characters go into separate arrays, pages by
 * page number and characters by their number across all pages, and MenuFocus reads both to move
 * the focus.
 */
using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>Step 2: the character pages, waiting off screen until shown, and the two page buttons.</summary>
internal static class MenuCharacterPages
{
    public static void Build(GameEngine engine, mainMenu menu, MenuStepGate gate)
    {
        var previousPlace = engine.CreateObject("Previous Page Place");
        previousPlace.Transform.LocalPosition = MenuLayout.PreviousPagePlace;
        var nextPlace = engine.CreateObject("Next Page Place");
        nextPlace.Transform.LocalPosition = MenuLayout.NextPagePlace;
        menu.prevPosition = previousPlace.Transform;
        menu.nextPosition = nextPlace.Transform;

        var pagesParent = engine.CreateObject("Character Pages");
        menu.panelParent = pagesParent;
        // Integer division rounded up, so a last page that is only partly filled still counts: 12
        // characters at 5 a page give (12 + 4) / 5 = 3 pages, the last with 2.
        var pageCount = (PuzzleTable.CharacterCount + MenuLayout.CharactersPerPage - 1) / MenuLayout.CharactersPerPage;
        var pages = new SceneObject[pageCount];
        var characters = new SceneObject[PuzzleTable.CharacterCount];
        for (var p = 0; p < pageCount; p++)
        {
            var page = engine.CreateObject($"Page {p + 1}", pagesParent);
            page.Transform.LocalPosition = MenuLayout.NextPagePlace;
            pages[p] = page;
            for (var slot = 0; slot < MenuLayout.CharactersPerPage; slot++)
            {
                var character = (p * MenuLayout.CharactersPerPage) + slot;
                if (character >= PuzzleTable.CharacterCount)
                {
                    break;
                }

                // The buttons must stay the page's only children, in slot order: MenuFocus takes
                // the first and last child as the page's edges when the arrows turn the page.
                characters[character] = CharacterButton(engine, menu, gate, page, character, slot);
            }
        }

        menu.panels = pages;
        menu.chars = characters;
        menu.characterSelectButtonsParentObject = pagesParent;

        var previous = MenuParts.Button(engine, "Prev Button", UiArt.PreviousPageButton, MenuLayout.PreviousPageButton, menu.PrevPanel, null, MenuLayout.TopBarOrder);
        var next = MenuParts.Button(engine, "Next Button", UiArt.NextPageButton, MenuLayout.NextPageButton, menu.NextPanel, null, MenuLayout.TopBarOrder);
        previous.SceneObject.SetActive(false);
        next.SceneObject.SetActive(false);
        menu.prevButton = previous;
        menu.nextButton = next;
    }

    private static SceneObject CharacterButton(GameEngine engine, mainMenu menu, MenuStepGate gate, SceneObject page, int character, int slot)
    {
        // Centres a full page on x = 0: with 5 slots, 2.95 apart, slot 0 stands at -5.9 and slot 4
        // at 5.9. A shorter last page fills from the left and isn't centred.
        var x = (slot - ((MenuLayout.CharactersPerPage - 1) / 2f)) * MenuLayout.CharacterSpacing;
        var button = MenuParts.Button(engine, $"Character {character}", UiArt.CharacterPanel, new Vector3(x, 0, 0), gate.Guard(MenuStep.Character, () => menu.ShowLevels(character)), page);
        button.Transform.LocalScale = new Vector3(MenuLayout.CharacterPanelScale);
        var window = GameArt.Size(UiArt.CharacterPanel).X * 0.86f;
        var portrait = SceneKit.CreateImage(engine, "Portrait", GameArt.Portrait(character), new Vector3(0, 0.44f, 0), new Vector2(window * 0.98f), button.SceneObject, MenuLayout.ContentOrder);
        portrait.RaycastTarget = false;
        CharacterName.Add(engine, button.SceneObject, character);
        return button.SceneObject;
    }
}
