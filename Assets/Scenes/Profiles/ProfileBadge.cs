using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Profiles;

namespace PicturePuzzle.Scenes.Profiles;

/// <summary>A profile's picture, its face on a plate of its colour, and its name as words show it.</summary>
public static class ProfileBadge
{
    /// <summary>The share of the plate the face covers.</summary>
    private const float FaceShare = 0.74f;

    private const string FaceName = "Face";

    /// <summary>How much larger than its face the ring round a chosen face is.</summary>
    private const float RingShare = 1.24f;

    private static readonly Color RingTint = new(1f, 0.87f, 0.25f, 1f);

    /// <summary>The name a parent gave the profile, or its face's character's when it has none.</summary>
    public static string NameOf(Profile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        return profile.Name.Length > 0 ? profile.Name : PictureLibrary.GetCharacterName(profile.Face);
    }

    /// <summary>
    /// The plate, <paramref name="side"/> across, as an image that takes presses (a button when given a click),
    /// with the face on it.
    /// </summary>
    public static UiImage Create(GameEngine engine, string name, int face, int colour, Vector3 position, float side, SceneObject? parent, int order, Action? onClick = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var plate = onClick == null
            ? SceneKit.CreateImage(engine, name, GameArt.Ui(UiArt.ProfilePlate), position, new Vector2(side), parent, order)
            : SceneKit.CreateButton(engine, name, GameArt.Ui(UiArt.ProfilePlate), position, new Vector2(side), onClick, parent, order).SceneObject.GetComponent<UiImage>()!;
        plate.Color = ProfileColours.Of(colour);
        WindowArt.Sharp(plate.SceneObject, UiArt.ProfilePlate);
        var portrait = SceneKit.CreateImage(engine, FaceName, GameArt.Portrait(face), new Vector3(0, side * 0.03f, 0), new Vector2(side * FaceShare), plate.SceneObject, order + 1);
        portrait.RaycastTarget = false;
        return plate;
    }

    /// <summary>The ring round a chosen face of the given side: a larger plate, drawn just under the face.</summary>
    public static UiImage Ring(GameEngine engine, Vector3 position, float side, SceneObject? parent, int order)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ring = SceneKit.CreateImage(engine, "Chosen Ring", GameArt.Ui(UiArt.ProfilePlate), position, new Vector2(side * RingShare), parent, order);
        ring.Color = RingTint;
        ring.RaycastTarget = false;
        WindowArt.Sharp(ring.SceneObject, UiArt.ProfilePlate);
        return ring;
    }

    /// <summary>Shows another profile's picture on a plate made before.</summary>
    public static void Show(UiImage plate, Profile profile)
    {
        ArgumentNullException.ThrowIfNull(plate);
        ArgumentNullException.ThrowIfNull(profile);
        plate.Color = ProfileColours.Of(profile.Colour);
        if (plate.Transform.Find(FaceName)?.SceneObject.GetComponent<UiImage>() is { } face)
        {
            face.Sprite = GameArt.Portrait(profile.Face);
        }
    }
}
