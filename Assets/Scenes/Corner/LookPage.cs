/*
 * Edits the corner's draft of a face and a colour, without storing anything until Done. Each pick
 * replaces the draft and rebuilds the page, so the rings, the preview and the callbacks all work
 * from the newest draft. Done either passes the draft on to the name page or writes the look to
 * the profile book and returns to the tab the change started from.
 */
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// A face and a colour for a profile: the faces and colours other profiles have cannot be pressed (each child's
/// picture is their own), and the chosen ones have their ring. A new profile goes on to its name.
/// </summary>
internal static class LookPage
{
    private const float FaceSide = 1.3f;
    private const float ColourSide = 1.2f;

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        // The draft must be set before this page is shown, as ChildrenPage does.
        var draft = corner.Draft!;
        // Leaves out the profile being changed, so its present face and colour stay open to it. A
        // new profile's folder is null and equals none, so every listed profile counts as another.
        var others = corner.Profiles.Where(profile => profile.Folder != draft.Folder).ToList();
        CornerParts.Label(engine, page, draft.Folder == null ? "A new child. Choose a face and a colour." : $"A new picture for {Shown(corner, draft)}", new Vector3(0, 2.2f, 0), 0.6f);

        for (var face = 0; face < ProfileLooks.FaceCount; face++)
        {
            // A copy for each turn: the press callback runs after the loop, when the shared loop
            // variable would have reached FaceCount.
            var chosen = face;
            var at = new Vector3((face - ((ProfileLooks.FaceCount - 1) / 2f)) * 1.6f, 0.8f, 0);
            if (face == draft.Face)
            {
                ProfileBadge.Ring(engine, at, FaceSide, page, CornerLayout.ContentOrder);
            }

            var button = SceneKit.CreateButton(engine, $"Face {face}", GameArt.Portrait(face), at, new Vector2(FaceSide), () => Pick(corner, draft with { Face = chosen }), page, CornerLayout.ContentOrder + 1);
            // Open when no other profile has this face, which also holds when there are no others.
            button.Interactable = others.TrueForAll(profile => profile.Face != face);
        }

        for (var colour = 0; colour < ProfileLooks.ColourCount; colour++)
        {
            var chosen = colour;
            var at = new Vector3((colour - ((ProfileLooks.ColourCount - 1) / 2f)) * 1.6f, -1.0f, 0);
            if (colour == draft.Colour)
            {
                ProfileBadge.Ring(engine, at, ColourSide, page, CornerLayout.ContentOrder);
            }

            var plate = SceneKit.CreateButton(engine, $"Colour {colour}", GameArt.Ui(UiArt.ProfilePlate), at, new Vector2(ColourSide), () => Pick(corner, draft with { Colour = chosen }), page, CornerLayout.ContentOrder + 1);
            plate.SceneObject.GetComponent<UiImage>()!.Color = ProfileColours.Of(colour);
            if (others.Find(profile => profile.Colour == colour) is { } owner)
            {
                // Whose it is, by their face: a taken colour is told by more than its dimming.
                plate.Interactable = false;
                var face = SceneKit.CreateImage(engine, "Owner", GameArt.Portrait(owner.Face), Vector3.Zero, new Vector2(ColourSide * 0.62f), plate.SceneObject, CornerLayout.ContentOrder + 2);
                face.RaycastTarget = false;
            }
        }

        ProfileBadge.Create(engine, "Preview", draft.Face, draft.Colour, new Vector3(-6.6f, -2.9f, 0), 1.5f, page, CornerLayout.ContentOrder + 1).RaycastTarget = false;
        CornerParts.Words(engine, page, draft.NameToo ? "Next" : "Done", new Vector3(1.8f, -2.9f, 0), () => Done(corner, draft), CornerPalette.Go);
        CornerParts.Words(engine, page, "Cancel", new Vector3(-1.6f, -2.9f, 0), corner.Back, CornerPalette.Plain);
    }

    /// <summary>
    /// Falls back to the first profile's name when the draft's folder is no longer in the list.
    /// </summary>
    private static string Shown(ParentsCorner corner, ProfileDraft draft) =>
        ProfileBadge.NameOf(corner.Profiles.FirstOrDefault(profile => profile.Folder == draft.Folder) ?? Profile.First);

    private static void Pick(ParentsCorner corner, ProfileDraft draft)
    {
        // Kept on the corner, since the rebuild reads the draft from there; Rebuild, unlike Show
        // with a tab, does not clear it.
        corner.Draft = draft;
        corner.Rebuild();
    }

    private static void Done(ParentsCorner corner, ProfileDraft draft)
    {
        if (draft.NameToo)
        {
            corner.Show(CornerPage.Name);
            return;
        }

        var engine = corner.Engine;
        // The folder must be set here: new profiles carry NameToo and have already left for the
        // name page.
        var problem = engine.DataFolder is { } data ? ProfileBook.ChangeLook(data, draft.Folder!.Value, draft.Face, draft.Colour, engine.Log.Warn) : "the game has no data folder";
        // Showing the tab drops the draft and clears the status, so the message has to follow.
        corner.Show(corner.Tab);
        corner.Say(problem == null ? "The new picture is kept." : $"The picture stays as it was, as {problem}.");
    }
}
