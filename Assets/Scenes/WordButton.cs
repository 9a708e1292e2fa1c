using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>A pill-shaped button with words on it, for the places where a grown-up reads.</summary>
public static class WordButton
{
    /// <summary>The pill's size at a scale of 1; a scale makes it larger or smaller, the words with it.</summary>
    public static Vector2 Size => GameArt.Size(UiArt.WordPlate);

    public static Button Create(GameEngine engine, string text, Vector3 position, Action onClick, SceneObject? parent, int order, Color tint, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var button = SceneKit.CreateButton(engine, text, GameArt.Ui(UiArt.WordPlate), position, Size * scale, onClick, parent, order);
        button.SceneObject.GetComponent<UiImage>()!.Color = tint;
        WindowArt.Sharp(button.SceneObject, UiArt.WordPlate);
        PaintedText.Line(engine, "Words", text, new Vector3(0, Size.Y * scale * 0.05f, 0), Size.Y * scale * 0.55f, Size.X * scale * 0.82f, button.SceneObject, order + 1);
        return button;
    }
}
