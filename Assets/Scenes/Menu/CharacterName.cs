using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>A character's name on the ribbon of a character card (the card art at its own size, centred on its object).</summary>
internal static class CharacterName
{
    /// <summary>The ribbon's middle below the card's centre, and the room on it, in the card's units.</summary>
    private static readonly Vector3 RibbonCentre = new(0, -1.55f, 0);
    private const float Height = 0.7f;
    private const float MostWidth = 2.4f;

    public static UiImage Add(GameEngine engine, SceneObject card, int character)
    {
        var name = PictureLibrary.GetCharacterName(character);
        var size = WordArtLibrary.WorldSize(WordStyle.Name, name);
        var fit = Math.Min(Height / size.Y, MostWidth / size.X);
        var label = SceneKit.CreateImage(engine, "Name", GameArt.Word(WordStyle.Name, name), RibbonCentre, size * fit, card, MenuLayout.ContentOrder);
        label.RaycastTarget = false;
        WindowArt.Sharp(label.SceneObject, WordStyle.Name, name);
        return label;
    }
}
