using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Tray;

/// <summary>The tray scenes' controls: the back button (Esc presses it), the loading cover and the pieces' keys and glow.</summary>
internal static class TrayHud
{
    /// <summary>The back button, hidden until the board is dealt.</summary>
    public static SceneObject BackButton(GameEngine engine, Action onClick)
    {
        var button = Scenes.BackButton.Create(engine, TrayLayout.BackButtonPosition, new Vector2(TrayLayout.BackButtonSize), onClick, 0);
        button.SceneObject.SetActive(false);
        return button.SceneObject;
    }

    /// <summary>A curtain over the whole view while the board is being built.</summary>
    public static SceneObject LoadingCover(GameEngine engine)
    {
        var view = new Vector2(TrayLayout.CameraSize * 2 * Camera.Aspect, TrayLayout.CameraSize * 2) * 1.02f;
        var cover = SceneKit.CreateImage(engine, "Loading Cover", GameArt.Ui(UiArt.LoadingBackdrop), Vector3.Zero, view, sortingOrder: 50);
        WindowArt.Backdrop(cover.SceneObject, UiArt.LoadingBackdrop);
        var logo = GameArt.Ui(UiArt.GameLogo);
        var shownLogo = SceneKit.CreateImage(engine, "Loading Logo", logo, Vector3.Zero, logo.WorldSize * 0.8f, cover.SceneObject, 51);
        WindowArt.Sharp(shownLogo.SceneObject, UiArt.GameLogo);
        return cover.SceneObject;
    }

    /// <summary>The keys and gamepad on the tray's pieces, and the glow of a carried piece's spot.</summary>
    public static TrayPieceCarrier PieceKeys(GameEngine engine, SceneObject tray, fingerTracker tracker)
    {
        var carrier = engine.CreateObject("Piece Keys").AddComponent<TrayPieceCarrier>();
        carrier.Tray = tray;
        carrier.Hands = tracker;
        carrier.Glow = PlaceGlow.Create(engine, TrayLayout.GlowOrder);
        return carrier;
    }
}
