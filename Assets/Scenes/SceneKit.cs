/*
 * Each builder creates a scene object, adds its component, fills in the values given and returns
 * the component, through which callers reach the object. Positions are local, so under a parent
 * they count from that parent. CreateButton builds on CreateImage, and the white sprite is made at
 * first use and then shared.
 */
using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>Small builders for the objects every scene makes: the camera, sprites, images and buttons.</summary>
public static class SceneKit
{
    private static Sprite? white;

    /// <summary>A white sprite of one world unit, for plain rectangles tinted by their colour.</summary>
    public static Sprite White => white ??= MakeWhite();

    public static Camera CreateCamera(GameEngine engine, Color background, float orthographicSize = 5f)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var camera = engine.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Background = background;
        camera.OrthographicSize = orthographicSize;
        // Stands back from the plane z = 0 where the scene's objects lie. The default orthographic
        // size of 5 is half the height of the 10-unit view that the layouts are written for.
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        return camera;
    }

    public static SpriteRenderer CreateSprite(GameEngine engine, string name, Sprite? sprite, Vector3 position, float scale = 1f, int sortingOrder = 0, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var target = engine.CreateObject(name, parent);
        target.Transform.LocalPosition = position;
        // The scale carries over to children. A null sprite is allowed: the rotation grids create
        // their tiles empty, to be given a sprite later.
        target.Transform.LocalScale = new Vector3(scale, scale, scale);
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    public static UiImage CreateImage(GameEngine engine, string name, Sprite? sprite, Vector3 position, Vector2 size, SceneObject? parent = null, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var target = engine.CreateObject(name, parent);
        target.Transform.LocalPosition = position;
        var image = target.AddComponent<UiImage>();
        image.Sprite = sprite;
        // The size goes to the image and not to the object's scale, so a child such as the
        // progress bar's fill can be given its own size in the same units.
        image.Size = size;
        image.SortingOrder = sortingOrder;
        return image;
    }

    public static Button CreateButton(GameEngine engine, string name, Sprite? sprite, Vector3 position, Vector2 size, Action onClick, SceneObject? parent = null, int sortingOrder = 0)
    {
        // Checked before anything is created, so a missing handler leaves no half-made button in
        // the scene.
        ArgumentNullException.ThrowIfNull(onClick);
        var image = CreateImage(engine, name, sprite, position, size, parent, sortingOrder);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static Sprite MakeWhite()
    {
        var texture = new Texture(4, 4, "white");
        texture.Pixels.Fill(Color32.White);
        texture.Apply();
        // Four pixels at 4 pixels a unit make one world unit, so a scale of 8.3 gives a square 8.3
        // units wide.
        return Sprite.FromTexture(texture, 4f);
    }
}
