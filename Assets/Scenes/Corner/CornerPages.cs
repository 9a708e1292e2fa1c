/*
 * Maps the corner's current Page to the static builder that fills the empty page object.
 * ParentsCorner.Rebuild calls it after reading the profiles anew and removing the old content, so
 * each builder starts from fresh state and only adds children.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>Which builder makes the page on show.</summary>
internal static class CornerPages
{
    public static void Build(ParentsCorner corner, SceneObject page)
    {
        // A value without a case adds nothing and leaves the page blank, so a new CornerPage needs
        // its case here.
        switch (corner.Page)
        {
            case CornerPage.Children:
                ChildrenPage.Build(corner, page);
                break;
            case CornerPage.Play:
                PlayPage.Build(corner, page);
                break;
            case CornerPage.Sound:
                SoundPage.Build(corner, page);
                break;
            case CornerPage.Progress:
                ProgressPage.Build(corner, page);
                break;
            case CornerPage.Pictures:
                PicturesPage.Build(corner, page);
                break;
            case CornerPage.Lock:
                LockPage.Build(corner, page);
                break;
            case CornerPage.Look:
                LookPage.Build(corner, page);
                break;
            case CornerPage.Name:
                NamePage.Build(corner, page);
                break;
            case CornerPage.Question:
                QuestionPage.Build(corner, page);
                break;
        }
    }
}
