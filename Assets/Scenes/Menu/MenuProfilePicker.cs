/*
 * Builds a row of clickable profile faces with names, a ring and a corner face, all led by one
 * ProfilePicker. With fewer than two profiles it makes nothing and returns null, and MenuFocus
 * then falls back to the play button. The row and the corner face start inactive.
 */
using System.Numerics;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>The profiles' faces on the play screen and the small face in the corner, made only when there are two or more profiles.</summary>
internal static class MenuProfilePicker
{
    private const float FaceSide = 1.7f;
    private const float NameHeight = 0.42f;
    private const float CornerSide = 1.25f;

    private static readonly Vector3 CornerPosition = new(-6.5f, 4.1f, 0);

    public static ProfilePicker? Build(GameEngine engine, mainMenu menu, MenuStepGate gate)
    {
        var profiles = ProfileInPlay.Listed(engine);
        if (profiles.Count < 2)
        {
            return null;
        }

        // The faces' row comes and goes with the play screen; what leads them stays.
        var root = engine.CreateObject("Profiles");
        var picker = root.AddComponent<ProfilePicker>();
        var row = engine.CreateObject("Profile Picker", root);
        row.Transform.LocalPosition = new Vector3(0, MenuLayout.PlayButtonPosition.Y - 0.2f, 0);
        picker.Menu = menu;
        picker.Profiles = [.. profiles];
        picker.Faces = new UiImage[profiles.Count];
        // Faces stand 2.4 apart until the row would grow too wide: up to 6 profiles keep 2.4,
        // while 8 get 16 / 8 = 2.
        var spacing = Math.Min(2.4f, 16f / profiles.Count);
        for (var i = 0; i < profiles.Count; i++)
        {
            // The click handler needs its own copy: a for loop has one shared variable, so each
            // face would otherwise choose index profiles.Count, past the end.
            var index = i;
            var x = (i - ((profiles.Count - 1) / 2f)) * spacing;
            var face = ProfileBadge.Create(engine, $"Profile {i + 1}", profiles[i].Face, profiles[i].Colour, new Vector3(x, 0, 0), FaceSide, row, MenuLayout.ContentOrder + 1, gate.Guard(MenuStep.PlayScreen, () => picker.Choose(index)));
            PaintedText.Line(engine, "Name", ProfileBadge.NameOf(profiles[i]), new Vector3(0, -(FaceSide / 2) - 0.22f, 0), NameHeight, spacing * 0.95f, face.SceneObject, MenuLayout.ContentOrder + 2);
            picker.Faces[i] = face;
        }

        // The ring hangs on the root, not on the row, so switching the row off does not hide it.
        picker.Ring = ProfileBadge.Ring(engine, Vector3.Zero, FaceSide, root, MenuLayout.ContentOrder).SceneObject;

        // The first profile's face and colour are only what the corner is created with; the picker
        // holds the image and it stays inactive here.
        var corner = ProfileBadge.Create(engine, "Profile In Play", profiles[0].Face, profiles[0].Colour, CornerPosition, CornerSide, root, MenuLayout.TopBarOrder);
        corner.RaycastTarget = false;
        corner.SceneObject.SetActive(false);
        picker.Corner = corner;

        row.SetActive(false);
        menu.profilePicker = row;
        return picker;
    }
}
