/*
 * Draws the profiles as a centred row of faces with action buttons below, from the list the corner
 * read at its last rebuild. A face press changes the corner's Selected and rebuilds, so the ring,
 * the buttons and the hint follow it. Adding, renaming and a new picture put a ProfileDraft on the
 * corner and hand over to the look or name page. Removal goes through a CornerQuestion, whose yes
 * callback does the work.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>The profiles, large: a press chooses one, and the buttons below add, rename, give a new picture or remove.</summary>
internal static class ChildrenPage
{
    private const float FaceSide = 1.55f;
    private const float FacesY = 0.75f;
    private const float ButtonsY = -2.2f;

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        var profiles = corner.Profiles;
        var selected = corner.SelectedProfile;
        // Faces stand 2.2 apart while the row fits in 16.4: seven still do, but eight would close
        // up to 2.05.
        var spacing = Math.Min(2.2f, 16.4f / profiles.Count);
        for (var i = 0; i < profiles.Count; i++)
        {
            var profile = profiles[i];
            // Centres the row on x = 0: three faces at 2.2 apart stand at -2.2, 0 and 2.2.
            var at = new Vector3((i - ((profiles.Count - 1) / 2f)) * spacing, FacesY, 0);
            if (profile.Folder == selected.Folder)
            {
                ProfileBadge.Ring(engine, at, FaceSide, page, CornerLayout.ContentOrder);
            }

            ProfileBadge.Create(engine, ProfileBadge.NameOf(profile), profile.Face, profile.Colour, at, FaceSide, page, CornerLayout.ContentOrder + 1, () =>
            {
                // Set before the rebuild, which draws the page from SelectedProfile.
                corner.Selected = profile.Folder;
                corner.Rebuild();
            });
            CornerParts.Label(engine, page, ProfileBadge.NameOf(profile), at - new Vector3(0, (FaceSide / 2) + 0.45f, 0), 0.45f, spacing * 0.95f);
        }

        // Gathered first and placed afterwards, as the centring needs the final count: three
        // buttons stand at -3.2, 0 and 3.2, four at -4.8, -1.6, 1.6 and 4.8.
        var actions = new List<(string Words, Action Act, Color Tint)>();
        if (profiles.Count < ProfileLooks.MaxProfiles)
        {
            actions.Add(("Add a child", () => Add(corner), CornerPalette.Go));
        }

        actions.Add(("Rename", () => Change(corner, selected, CornerPage.Name), CornerPalette.Plain));
        actions.Add(("New picture", () => Change(corner, selected, CornerPage.Look), CornerPalette.Plain));
        if (!selected.IsFirst)
        {
            actions.Add(("Remove", () => AskRemove(corner, selected), CornerPalette.Stop));
        }

        for (var i = 0; i < actions.Count; i++)
        {
            var x = (i - ((actions.Count - 1) / 2f)) * 3.2f;
            CornerParts.Words(engine, page, actions[i].Words, new Vector3(x, ButtonsY, 0), actions[i].Act, actions[i].Tint);
        }

        var hint = profiles.Count < 2
            ? "With two children or more, each picks their face on the play screen."
            : $"The other tabs show the settings, marks and pictures of {ProfileBadge.NameOf(selected)}.";
        CornerParts.Label(engine, page, hint, new Vector3(0, -3.55f, 0), 0.42f);
    }

    private static void Add(ParentsCorner corner)
    {
        var face = ProfileLooks.FreeFace(corner.Profiles);
        var colour = ProfileLooks.FreeColour(corner.Profiles);
        // The null folder marks a profile not yet made, and NameToo sends the look page on to the
        // name page. A negative face or colour becomes 0, so the draft starts from a valid index.
        corner.Draft = new ProfileDraft(null, string.Empty, Math.Max(face, 0), Math.Max(colour, 0), NameToo: true);
        corner.Show(CornerPage.Look);
    }

    /// <summary>
    /// The draft must be in place before Show, which builds the page at once; Look and Name come
    /// after Lock in CornerPage, so Show does not clear it.
    /// </summary>
    private static void Change(ParentsCorner corner, Profile profile, CornerPage page)
    {
        corner.Draft = ProfileDraft.Of(profile);
        corner.Show(page);
    }

    private static void AskRemove(ParentsCorner corner, Profile profile)
    {
        // Read now, as the closing message still needs the name once the profile has left the
        // list.
        var name = ProfileBadge.NameOf(profile);
        corner.Ask(new CornerQuestion(
            $"Remove {name}?",
            $"{name}'s marks, boards, settings and pictures go. Nothing else is touched.",
            "Remove",
            () =>
            {
                var engine = corner.Engine;
                if (ProfileInPlay.Of(engine).Profile.Folder == profile.Folder)
                {
                    // This game lets the profile go first, so that it is not the one holding it.
                    ProfileInPlay.Choose(engine, corner.Profiles[0]);
                }

                var data = engine.DataFolder ?? string.Empty;
                var problem = engine.DataFolder == null ? "the game has no data folder" : ProfileBook.Remove(data, profile.Folder, engine.Log.Warn);
                corner.Selected = Profile.FirstFolder;
                // Show comes before Say, because its rebuild clears the status line.
                corner.Show(CornerPage.Children);
                corner.Say(problem == null ? $"{name} is removed." : $"{name} stays, as {problem}.");
            },
            CornerPage.Children));
    }
}
