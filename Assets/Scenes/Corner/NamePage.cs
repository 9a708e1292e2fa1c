/*
 * Lays out the name field, the letter keys and the buttons around one NameTyping component. Screen
 * keys call its Press and Delete, and it takes keyboard text itself; both change the name in the
 * corner's draft and redraw only the field, without rebuilding the page. Its Done cleans the name
 * and calls Keep, which renames the profile or adds a new one and returns to the tab.
 */
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>
/// A name for a profile, typed on the keyboard or pressed on the letters shown, which the mouse, a finger and a
/// gamepad reach too: a letter starts a word in capitals and goes on in small letters.
/// </summary>
internal static class NamePage
{
    private const string Keys = "ABCDEFGHIJKLMNOPQRSTUVWXYZ'-";
    private const int KeysPerRow = 10;
    private const float KeySide = 1.12f;
    private const float KeySpacing = 1.3f;
    private const float FirstRowY = 0.05f;
    private const float RowSpacing = 1.25f;

    public static void Build(ParentsCorner corner, SceneObject page)
    {
        var engine = corner.Engine;
        var draft = corner.Draft!;
        ProfileBadge.Create(engine, "Preview", draft.Face, draft.Colour, new Vector3(-6.6f, 1.6f, 0), 1.4f, page, CornerLayout.ContentOrder + 1).RaycastTarget = false;
        CornerParts.Label(engine, page, "Name", new Vector3(0, 2.25f, 0), 0.5f);
        var typing = page.AddComponent<NameTyping>();
        // Corner and Field both have to be set before Show, which takes the name from the corner's
        // draft and draws nothing without a field.
        typing.Corner = corner;
        var field = SceneKit.CreateImage(engine, "Field", SceneKit.White, new Vector3(0, 1.15f, 0), new Vector2(9f, 1f), page, CornerLayout.ContentOrder);
        field.Color = CornerPalette.Shade;
        field.RaycastTarget = false;
        typing.Field = field.SceneObject;
        typing.Show();

        for (var i = 0; i < Keys.Length; i++)
        {
            // Declared inside the loop, so each button's callback keeps its own character.
            var key = Keys[i];
            var row = i / KeysPerRow;
            var column = i % KeysPerRow;
            // Fills rows of ten from the left: the 28 keys make rows of 10, 10 and 8, with columns
            // from -5.85 to 5.85. The last key, index 27, is in row 2, column 7.
            var at = new Vector3((column - ((KeysPerRow - 1) / 2f)) * KeySpacing, FirstRowY - (row * RowSpacing), 0);
            var button = SceneKit.CreateButton(engine, $"Key {key}", GameArt.Ui(UiArt.KeyPlate), at, new Vector2(KeySide), () => typing.Press(key), page, CornerLayout.ContentOrder + 1);
            button.SceneObject.GetComponent<UiImage>()!.Color = CornerPalette.Key;
            WindowArt.Sharp(button.SceneObject, UiArt.KeyPlate);
            PaintedText.Line(engine, "Letter", key.ToString(), new Vector3(0, 0.04f, 0), KeySide * 0.5f, KeySide * 0.7f, button.SceneObject, CornerLayout.ContentOrder + 2);
        }

        // Just below the three key rows, at y = -3.8; more than 30 keys would start a fourth row
        // at -3.7, over these buttons.
        var y = FirstRowY - (3 * RowSpacing) - 0.1f;
        CornerParts.Words(engine, page, "Space", new Vector3(-4.5f, y, 0), () => typing.Press(' '), CornerPalette.Plain, 0.9f);
        CornerParts.Words(engine, page, "Delete", new Vector3(-1.5f, y, 0), typing.Delete, CornerPalette.Plain, 0.9f);
        CornerParts.Words(engine, page, "Cancel", new Vector3(1.5f, y, 0), corner.Back, CornerPalette.Plain, 0.9f);
        // Goes through the component because the draft captured at build time does not hold what
        // was typed since.
        CornerParts.Words(engine, page, "Done", new Vector3(4.5f, y, 0), typing.Done, CornerPalette.Go, 0.9f);
    }

    /// <summary>Keeps the made or renamed profile; a new one becomes the one chosen.</summary>
    public static void Keep(ParentsCorner corner, ProfileDraft draft)
    {
        var engine = corner.Engine;
        if (engine.DataFolder is not { } data)
        {
            corner.Show(corner.Tab);
            corner.Say("Nothing is kept, as the game has no data folder.");
            return;
        }

        string? problem;
        // A draft with a folder is a rename and changes the name alone; one without makes a new
        // profile from name, face and colour.
        if (draft.Folder is { } folder)
        {
            problem = ProfileBook.Rename(data, folder, draft.Name, engine.Log.Warn);
        }
        else
        {
            problem = ProfileBook.Add(data, draft.Name, draft.Face, draft.Colour, engine.Log.Warn, out var added);
            if (added != null)
            {
                // Set before the tab is shown, so that its rebuild already rings the new profile.
                corner.Selected = added.Folder;
            }
        }

        // The draft is dropped here even when keeping failed, and the reason is said afterwards,
        // as the rebuild clears the status line.
        corner.Show(corner.Tab);
        corner.Say(problem == null ? null : $"Nothing is kept, as {problem}.");
    }
}
