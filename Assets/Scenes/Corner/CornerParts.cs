using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes.Profiles;

namespace PicturePuzzle.Scenes.Corner;

/// <summary>The corner's small builders: words, a switch with its tick or cross, the row of profiles, round buttons.</summary>
internal static class CornerParts
{
    public static SceneObject Label(GameEngine engine, SceneObject page, string text, Vector3 position, float height = CornerLayout.LabelHeight, float mostWidth = 16f, PaintedText.Anchor anchor = PaintedText.Anchor.Centre) =>
        PaintedText.Line(engine, text, text, position, height, mostWidth, page, CornerLayout.ContentOrder + 2, anchor);

    /// <summary>
    /// A level's picture, shown once it is painted: it is painted on a worker the first time it is on show, so that
    /// a page of many pictures opens without waiting for them.
    /// </summary>
    public static void Picture(GameEngine engine, SceneObject page, string name, Sprite picture, Vector3 position, float side)
    {
        var image = SceneKit.CreateImage(engine, name, null, position, new Vector2(side), page, CornerLayout.ContentOrder + 1);
        image.RaycastTarget = false;
        image.Enabled = false;
        image.SceneObject.AddComponent<Menu.LevelThumbnail>().Picture = picture;
    }

    /// <summary>A switch: a tick when on, a cross when off, that a press turns over, with its words to the right.</summary>
    public static Button Switch(GameEngine engine, SceneObject page, string text, bool on, Vector3 position, Action turn, float mostWidth = 10f)
    {
        var button = Round(engine, page, text, on ? UiArt.YesButton : UiArt.NoButton, position, turn);
        Label(engine, page, text, position + new Vector3((CornerLayout.ButtonSide / 2) + 0.3f, 0, 0), mostWidth: mostWidth, anchor: PaintedText.Anchor.Left);
        return button;
    }

    /// <summary>A round button of the painted art, as large as every target of the corner.</summary>
    public static Button Round(GameEngine engine, SceneObject page, string name, UiArt art, Vector3 position, Action onClick, float side = CornerLayout.ButtonSide)
    {
        var button = SceneKit.CreateButton(engine, name, GameArt.Ui(art), position, new Vector2(side), onClick, page, CornerLayout.ContentOrder + 1);
        WindowArt.Sharp(button.SceneObject, art);
        return button;
    }

    public static Button Words(GameEngine engine, SceneObject page, string text, Vector3 position, Action onClick, Color tint, float scale = 1f) =>
        WordButton.Create(engine, text, position, onClick, page, CornerLayout.ContentOrder + 1, tint, scale);

    /// <summary>The row of profiles over a page about one profile: a press shows that profile's page; the one shown has its ring.</summary>
    public static void Profiles(ParentsCorner corner, SceneObject page, float y = CornerLayout.ProfilesY)
    {
        var engine = corner.Engine;
        var profiles = corner.Profiles;
        var spacing = Math.Min(1.9f, 15f / profiles.Count);
        for (var i = 0; i < profiles.Count; i++)
        {
            var profile = profiles[i];
            var at = new Vector3((i - ((profiles.Count - 1) / 2f)) * spacing, y, 0);
            if (profile.Folder == corner.SelectedProfile.Folder)
            {
                ProfileBadge.Ring(engine, at, CornerLayout.ProfileSide, page, CornerLayout.ContentOrder);
            }

            ProfileBadge.Create(engine, ProfileBadge.NameOf(profile), profile.Face, profile.Colour, at, CornerLayout.ProfileSide, page, CornerLayout.ContentOrder + 1, () =>
            {
                corner.Selected = profile.Folder;
                corner.PicturesPage = 0;
                corner.Rebuild();
            });
        }

        Label(engine, page, ProfileBadge.NameOf(corner.SelectedProfile), new Vector3(-8.4f, y, 0), 0.5f, 3.2f, PaintedText.Anchor.Left);
    }
}
