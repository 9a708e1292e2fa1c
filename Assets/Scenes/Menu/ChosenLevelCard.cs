using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Utility;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>
/// The chosen level's card above the difficulty buttons: its picture and its marks. It grows and shrinks with
/// a difficulty button, so it is on show exactly while the difficulty step is, and it takes the picture and the
/// marks of the chosen level each time it appears.
/// </summary>
public sealed class ChosenLevelCard : Component
{
    /// <summary>The level groups, whose level buttons hold the marks to copy.</summary>
    public SceneObject? Levels;

    /// <summary>A difficulty button; how far it is shown tells how far the card is.</summary>
    public SceneObject? Follow;

    public LevelThumbnail? Picture;

    /// <summary>Laid out like a level button's marks: child 0 the not-done set, child 1 the done set, child 2 the in-progress marks, child 3 the larger sizes' mark.</summary>
    public Transform? Marks;

    /// <summary>The template of the in-progress marks, as the level buttons have it.</summary>
    public SceneObject? InProgressMark;

    private bool shown;

    protected override void OnUpdate()
    {
        if (Follow == null)
        {
            return;
        }

        var share = HiddenByScale.ShownShare(Follow);
        var size = HiddenByScale.ShownSize(SceneObject);
        Transform.LocalScale = new Vector3(share * size, share * size, size);
        if (share > 0 && !shown)
        {
            ShowChoice(mainMenu.currentLevelIndex, mainMenu.gameLevel);
        }

        shown = share > 0;
    }

    private void ShowChoice(int character, int level)
    {
        if (Levels == null || character < 0 || character >= Levels.Transform.ChildCount)
        {
            return;
        }

        var buttons = Levels.Transform.GetChild(character).GetChild(1);
        if (level < 1 || level > buttons.ChildCount)
        {
            return;
        }

        if (Picture != null)
        {
            Picture.Picture = MenuLevelGroups.ThumbnailOf(buttons.GetChild(level - 1))?.Picture;
        }

        var source = buttons.GetChild(level - 1).GetChild(0);
        for (var set = 0; Marks != null && set < 2; set++)
        {
            for (var k = 0; k < Marks.GetChild(set).ChildCount; k++)
            {
                Marks.GetChild(set).GetChild(k).SceneObject.SetActive(source.GetChild(set).GetChild(k).SceneObject.ActiveSelf);
            }
        }

        for (var k = 0; Marks != null && k <= Marks.GetChild(1).ChildCount; k++)
        {
            SubLevelChecker.ShowInProgress(Marks, k, SubLevelChecker.ShowsInProgress(source, k), InProgressMark);
        }

        if (Marks != null && Marks.ChildCount > 3 && source.ChildCount > 3)
        {
            var larger = source.GetChild(3).SceneObject;
            Marks.GetChild(3).SceneObject.SetActive(larger.ActiveSelf);
            if (Marks.GetChild(3).SceneObject.GetComponent<UiImage>() is { } image)
            {
                image.Sprite = larger.GetComponent<UiImage>()?.Sprite;
            }
        }
    }
}
