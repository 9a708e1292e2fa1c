using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Loading;

/// <summary>
/// Builds the loading curtain under its parent: a full-screen backdrop, the logo badge and the six letters
/// of the word "puzzle", all laid out in the open state (nothing shows) with the spots the letters fly between;
/// each can fade, for the calm curtain.
/// </summary>
public static class LoadingScreenBuilder
{
    public const string ObjectName = "Loading Screen";

    // The closed scales the curtain's sequences tween to; sizes are given as seen closed.
    private const float LogoScale = 0.2678115f;
    private const float LetterEScale = 0.2998381f;

    private const int BackdropOrder = 1000;
    private const int BadgeOrder = 1001;
    private const int LetterOrder = 1002;

    private const float LetterOverlap = 0.85f;

    /// <summary>
    /// The letter objects in the order of the curtain's letters, named as the curtain names them, with the letters
    /// they show: together they spell "puzzle".
    /// </summary>
    private static readonly (char Name, UiArt Art)[] Word =
    [
        ('m', UiArt.LoadingLetterP),
        ('i', UiArt.LoadingLetterU),
        ('t', UiArt.LoadingLetterFirstZ),
        ('r', UiArt.LoadingLetterSecondZ),
        ('e', UiArt.LoadingLetterL),
        ('l', UiArt.LoadingLetterE),
    ];

    /// <summary>
    /// Where the flying letters rest while the curtain is open: beyond the edges of even a very wide or a square
    /// window, whose extra strips show the world round the view.
    /// </summary>
    private const float AwayX = 24f;
    private const float AwayY = 14f;

    public static LoadingController Build(GameEngine engine, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var screen = engine.CreateObject(ObjectName, parent);
        var controller = screen.AddComponent<LoadingController>();

        var backdrop = SceneKit.CreateImage(engine, "Loading Backdrop", UiArtLibrary.CreateSprite(UiArt.LoadingBackdrop), Vector3.Zero, UiArtLibrary.WorldSize(UiArt.LoadingBackdrop), screen, BackdropOrder);
        backdrop.Color = Color.White.WithAlpha(0f);
        backdrop.Enabled = false;
        backdrop.SceneObject.AddComponent<FadeInOutScript>();
        WindowArt.Backdrop(backdrop.SceneObject, UiArt.LoadingBackdrop);
        controller.background = backdrop.SceneObject;

        controller.logobackground = Scaled(engine, screen, "Logo Backdrop", UiArt.LoadingLogoBackdrop, Vector3.Zero, LogoScale, BadgeOrder);

        var spots = engine.CreateObject("Letter Spots", screen);
        var homes = LetterHomes();
        controller.m = Moved(engine, screen, spots, 0, homes[0], new Vector3(-AwayX, homes[0].Y, 0));
        controller.i = Scaled(engine, screen, "Letter i", Word[1].Art, homes[1], LogoScale, LetterOrder);
        controller.t = Moved(engine, screen, spots, 2, homes[2], new Vector3(homes[2].X, AwayY, 0));
        controller.r = Moved(engine, screen, spots, 3, homes[3], new Vector3(homes[3].X, -AwayY, 0));
        controller.e = Scaled(engine, screen, "Letter e", Word[4].Art, homes[4], LetterEScale, LetterOrder);
        controller.l = Moved(engine, screen, spots, 5, homes[5], new Vector3(AwayX, homes[5].Y, 0));
        return controller;
    }

    /// <summary>Where each letter rests while the curtain is closed: side by side, centred on the badge.</summary>
    private static Vector3[] LetterHomes()
    {
        var total = 0f;
        foreach (var (_, art) in Word)
        {
            total += UiArtLibrary.WorldSize(art).X * LetterOverlap;
        }

        var homes = new Vector3[Word.Length];
        var left = -total / 2f;
        for (var k = 0; k < Word.Length; k++)
        {
            var advance = UiArtLibrary.WorldSize(Word[k].Art).X * LetterOverlap;
            homes[k] = new Vector3(left + (advance / 2f), 0, 0);
            left += advance;
        }

        return homes;
    }

    /// <summary>A part that grows in place: drawn at its size over its closed scale, starting at scale 0.</summary>
    private static SceneObject Scaled(GameEngine engine, SceneObject screen, string name, UiArt art, Vector3 position, float closedScale, int order)
    {
        var image = SceneKit.CreateImage(engine, name, UiArtLibrary.CreateSprite(art), position, UiArtLibrary.WorldSize(art) / closedScale, screen, order);
        image.RaycastTarget = false;
        image.Transform.LocalScale = new Vector3(0, 0, 1);
        image.SceneObject.AddComponent<FadeInOutScript>();
        WindowArt.Sharp(image.SceneObject, art);
        return image.SceneObject;
    }

    /// <summary>A letter that flies between a spot off the screen (open) and its place in the word (closed).</summary>
    private static SceneObject Moved(GameEngine engine, SceneObject screen, SceneObject spots, int index, Vector3 home, Vector3 away)
    {
        var (letter, art) = Word[index];
        var image = SceneKit.CreateImage(engine, $"Letter {letter}", UiArtLibrary.CreateSprite(art), away, UiArtLibrary.WorldSize(art), screen, LetterOrder);
        image.RaycastTarget = false;
        image.SceneObject.AddComponent<FadeInOutScript>();
        WindowArt.Sharp(image.SceneObject, art);
        var positions = image.SceneObject.AddComponent<UIAnimationPositions>();
        positions.startPos = Spot(engine, spots, $"{letter} Start", away);
        positions.finalPos = Spot(engine, spots, $"{letter} Final", home);
        return image.SceneObject;
    }

    private static Transform Spot(GameEngine engine, SceneObject spots, string name, Vector3 position)
    {
        var spot = engine.CreateObject(name, spots);
        spot.Transform.LocalPosition = position;
        return spot.Transform;
    }
}
