/*
 * Turns a piece of painted art into an image or button sized from the art itself, so callers give
 * only a position, an order and, if needed, a size factor. FadedBackground builds on Image and
 * adds the fading component and the window backdrop.
 */
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>Builders for the menu's images and buttons from the painted art.</summary>
internal static class MenuParts
{
    /// <summary>
    /// The factor changes the image's size and leaves the transform's scale alone, so scale stays
    /// free for hiding and pulsing.
    /// </summary>
    public static UiImage Image(GameEngine engine, string name, UiArt art, Vector3 position, SceneObject? parent, int order = MenuLayout.ContentOrder, float sizeFactor = 1f) =>
        SceneKit.CreateImage(engine, name, GameArt.Ui(art), position, GameArt.Size(art) * sizeFactor, parent, order);

    public static Button Button(GameEngine engine, string name, UiArt art, Vector3 position, Action onClick, SceneObject? parent, int order = MenuLayout.ContentOrder, float sizeFactor = 1f) =>
        SceneKit.CreateButton(engine, name, GameArt.Ui(art), position, GameArt.Size(art) * sizeFactor, onClick, parent, order);

    /// <summary>A full-screen image that starts transparent and switched off, faded in and out later.</summary>
    public static SceneObject FadedBackground(GameEngine engine, string name, UiArt art, int order)
    {
        var image = Image(engine, name, art, Vector3.Zero, null, order);
        image.Color = Color.White.WithAlpha(0);
        image.Enabled = false;
        // It covers the whole screen, so as a raycast target it could take clicks meant for the
        // buttons.
        image.RaycastTarget = false;
        image.SceneObject.AddComponent<FadeInOutScript>();
        WindowArt.Backdrop(image.SceneObject, art);
        return image.SceneObject;
    }
}
