/*
 * Lists the pictures a profile has put on its levels, a row at a time, and lets one be taken away.
 * Build draws the row from the profile's folder and the page number kept on the corner; the paging
 * buttons change that number through Turn and have the corner rebuild. Removal takes a detour:
 * AskRemove gives the corner a question whose callback deletes the picture, drops the loaded copy
 * where it matters, returns to this page and then reports how it went.
 */
using System.Globalization;
using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;
using PicturePuzzle.Scripts.Profiles;
using PicturePuzzle.Scripts.Progress;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// A profile's own pictures: each level that plays one, its picture and a button that takes it away (after a
/// question), a page of them at a time. A level without one plays its painted picture.
/// </summary>
internal static class PicturesPage
{
    private const int PerPage = 7;
    private const float Spacing = 2.3f;
    private const float PictureSide = 1.7f;
    private const float PicturesY = 0.2f;

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        var profile = corner.SelectedProfile;
        CornerParts.Profiles(corner, page);
        var folder = ProfileInPlay.FolderOf(engine, profile);
        var own = List(folder);
        if (own.Count == 0)
        {
            CornerParts.Label(engine, page, $"{ProfileBadge.NameOf(profile)} has no own pictures. Every level plays its painted one.", new Vector3(0, 0.1f, 0), 0.45f);
            CornerParts.Label(engine, page, "Drop a photo on a level card in the menu to play it there.", new Vector3(0, -0.8f, 0), 0.45f);
            return;
        }

        // Rounds up: 14 pictures give (14 + 6) / 7 = 2 pages and 15 give 3. The list is not empty
        // here, so there is at least one page and the clamp below never gets an upper bound under
        // its lower one, which would throw.
        var pages = (own.Count + PerPage - 1) / PerPage;
        // The kept number can be out of range, as Turn adds without checking and a removal can
        // empty the last page. Writing the clamped value back makes a press on Later at the last
        // page stay there.
        corner.PicturesPage = Math.Clamp(corner.PicturesPage, 0, pages - 1);
        var shown = own.Skip(corner.PicturesPage * PerPage).Take(PerPage).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var picture = shown[i];
            // Centres the row whatever its length: seven pictures run from -6.9 to 6.9, two stand
            // at -1.15 and 1.15.
            var at = new Vector3((i - ((shown.Count - 1) / 2f)) * Spacing, PicturesY, 0);
            CornerParts.Picture(engine, page, "Own Picture", corner.Thumbnail(profile, picture.Character, picture.Level), at, PictureSide);
            var words = string.Create(CultureInfo.InvariantCulture, $"{PictureLibrary.GetCharacterName(picture.Character)} {picture.Level}");
            CornerParts.Label(engine, page, words, at - new Vector3(0, (PictureSide / 2) + 0.35f, 0), 0.45f, Spacing * 0.95f);
            // The folder cannot be null here, since List gives nothing for a null folder and Build
            // has then already returned.
            CornerParts.Round(engine, page, $"Remove {words}", UiArt.NoButton, at - new Vector3(0, (PictureSide / 2) + 1.3f, 0), () => AskRemove(corner, profile, folder!, picture, words));
        }

        if (pages > 1)
        {
            CornerParts.Round(engine, page, "Earlier", UiArt.PreviousPageButton, new Vector3(-1.6f, -3.55f, 0), () => Turn(corner, -1));
            CornerParts.Label(engine, page, string.Create(CultureInfo.InvariantCulture, $"{corner.PicturesPage + 1} of {pages}"), new Vector3(0, -3.55f, 0), 0.45f, 2f);
            CornerParts.Round(engine, page, "Later", UiArt.NextPageButton, new Vector3(1.6f, -3.55f, 0), () => Turn(corner, 1));
        }
    }

    /// <summary>
    /// A missing folder and one that cannot be read both give an empty list, so the page shows its
    /// hint instead of failing; other exceptions pass through.
    /// </summary>
    private static IReadOnlyList<OwnPicture> List(string? folder)
    {
        try
        {
            return folder == null ? [] : new OwnPictures(folder).List();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static void Turn(ParentsCorner corner, int by)
    {
        corner.PicturesPage += by;
        corner.Rebuild();
    }

    private static void AskRemove(ParentsCorner corner, Profile profile, string folder, OwnPicture picture, string words) =>
        corner.Ask(new CornerQuestion(
            $"Take away the picture of {words}?",
            "The level plays its painted picture again. The photo itself stays where it came from.",
            "Take away",
            () =>
            {
                var engine = corner.Engine;
                string? problem = null;
                try
                {
                    new OwnPictures(folder).Remove(picture.Character, picture.Level);
                }
                catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
                {
                    problem = failure.Message;
                }

                // The engine loads own pictures for the profile in play alone, so a removal from
                // another profile leaves its loaded picture valid. Forgetting comes after the
                // delete, so that the next load looks again and finds the painted picture.
                if (ProfileInPlay.Of(engine).Profile.Folder == profile.Folder)
                {
                    engine.Resources.Forget(PuzzleTable.PicturePath(picture.Character, picture.Level));
                }

                corner.Show(CornerPage.Pictures);
                corner.Say(problem == null ? $"{words} plays its painted picture again." : $"The picture stays, as it could not be removed. {problem}");
            },
            CornerPage.Pictures));
}
