using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// The menu for the keys and the gamepad: when a step opens the focus goes to its first button (the play
/// button or the face in play, the first version, the first character of the page, level 1, four pieces), and the arrows page
/// the characters when they go past the first or last character of a page.
/// </summary>
public sealed class MenuFocus : Component, IFocusProvider
{
    public mainMenu? Menu;

    /// <summary>The profiles' faces, which stand in for the play button when there are two or more.</summary>
    public ProfilePicker? Picker;

    private int step = -1;

    public void AddTargets(List<SceneObject> targets)
    {
    }

    public bool TryHandle(NavigationCommand command, SceneObject? focused)
    {
        if (Menu == null || mainMenu.menuIndex != MenuStep.Character || focused == null
            || Menu.panels.Length == 0 || focused.Transform.Parent != Menu.panels[mainMenu.panelIndex].Transform)
        {
            return false;
        }

        var page = focused.Transform.Parent;
        if (command == NavigationCommand.Right && focused.Transform == page.GetChild(page.ChildCount - 1) && mainMenu.panelIndex < Menu.panels.Length - 1)
        {
            Menu.NextPanel();
            Engine.Focus.Focus(Menu.panels[mainMenu.panelIndex].Transform.GetChild(0).SceneObject);
            return true;
        }

        if (command == NavigationCommand.Left && focused.Transform == page.GetChild(0) && mainMenu.panelIndex > 0)
        {
            Menu.PrevPanel();
            var previous = Menu.panels[mainMenu.panelIndex].Transform;
            Engine.Focus.Focus(previous.GetChild(previous.ChildCount - 1).SceneObject);
            return true;
        }

        return false;
    }

    public void Press(SceneObject target, NavigationCommand command)
    {
    }

    protected override void OnStart() => Engine.Focus.Register(this);

    protected override void OnUpdate()
    {
        if (Menu == null || mainMenu.menuIndex == step)
        {
            return;
        }

        step = mainMenu.menuIndex;
        if (FirstButton(Menu, Picker, step) is { } first)
        {
            Engine.Focus.Focus(first);
        }
    }

    protected override void OnDestroyed() => Engine.Focus.Unregister(this);

    private static SceneObject? FirstButton(mainMenu menu, ProfilePicker? picker, int step) => step switch
    {
        MenuStep.PlayScreen => picker?.PlayingFace ?? menu.mainPanelPlayButton,
        MenuStep.Version => menu.v1Button,
        MenuStep.Character when menu.panels.Length > 0 => FirstChild(menu.panels[mainMenu.panelIndex]),
        MenuStep.Level when menu.levels != null && mainMenu.currentLevelIndex >= 0 && mainMenu.currentLevelIndex < menu.levels.Transform.ChildCount
            => FirstChild(menu.levels.Transform.GetChild(mainMenu.currentLevelIndex).Find("Level Buttons")?.SceneObject),
        MenuStep.Difficulty when menu.diffcultyButtons.Length > 0 => menu.diffcultyButtons[0],
        _ => null,
    };

    private static SceneObject? FirstChild(SceneObject? parent) =>
        parent != null && parent.Transform.ChildCount > 0 ? parent.Transform.GetChild(0).SceneObject : null;
}
