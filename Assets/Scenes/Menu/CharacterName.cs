using System.Numerics;
using PicturePuzzle.Art.Pictures;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>A character's name on the ribbon of a character card (the card art at its own size, centred on its object).</summary>
internal static class CharacterName
{
    /// <summary>The share of the ribbon's height the name's word takes: its capitals and descenders keep clear of the rim.</summary>
    private const float HeightShare = 0.93f;

    /// <summary>Room kept between the word and the ribbon's round ends, in shares of the ribbon's height.</summary>
    private const float EndRoom = 0.12f;

    public static UiImage Add(GameEngine engine, SceneObject card, int character)
    {
        var name = PictureLibrary.GetCharacterName(character);
        var size = WordArtLibrary.WorldSize(WordStyle.Name, name);
        var (centre, ribbon) = UiArtLibrary.CharacterRibbon();
        var label = SceneKit.CreateImage(engine, "Name", GameArt.Word(WordStyle.Name, name), new Vector3(centre, 0), size * Fit(size, ribbon), card, MenuLayout.ContentOrder);
        label.RaycastTarget = false;
        WindowArt.Sharp(label.SceneObject, WordStyle.Name, name);
        return label;
    }

    /// <summary>
    /// The scale at which the word is as tall as every name is (a share of the ribbon) unless it is too long for the
    /// ribbon, whose round ends leave less room the nearer the word's corners come to them.
    /// </summary>
    private static float Fit(Vector2 word, Vector2 ribbon)
    {
        var fit = ribbon.Y * HeightShare / word.Y;
        var radius = ribbon.Y / 2;
        var halfHeight = word.Y * fit / 2;
        var halfWidth = (ribbon.X / 2) - radius + MathF.Sqrt((radius * radius) - (halfHeight * halfHeight)) - (EndRoom * ribbon.Y);
        return MathF.Min(fit, 2 * halfWidth / word.X);
    }
}
