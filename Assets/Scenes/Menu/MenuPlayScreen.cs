/*
 * Builds the opening screen's logo, shine and play button and hands them to the menu, all out of
 * sight at first: the logo by scale, the shine by zero alpha and a disabled image, the play button
 * by being inactive.
 */
using System.Numerics;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;
using PicturePuzzle.Scripts.Menu;
using PicturePuzzle.Scripts.Utility;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>Step 0: the game logo with its shine layer and the pulsing play button.</summary>
internal static class MenuPlayScreen
{
    public static void Build(GameEngine engine, mainMenu menu, MenuStepGate gate)
    {
        var logo = MenuParts.Image(engine, "Game Logo", UiArt.GameLogo, MenuLayout.LogoPosition, null).SceneObject;
        HiddenByScale.Hide(logo, MenuLayout.LogoShownSize);
        WindowArt.Sharp(logo, UiArt.GameLogo);
        menu.mainPanelGameLogo = logo;

        // A child of the logo at no offset, so it lies exactly over it and shares its scale.
        var shine = MenuParts.Image(engine, "Game Logo Shine", UiArt.GameLogoShine, Vector3.Zero, logo);
        shine.Color = Color.White.WithAlpha(0);
        shine.Enabled = false;
        shine.RaycastTarget = false;
        shine.SceneObject.AddComponent<FadeInOutScript>();
        WindowArt.Sharp(shine.SceneObject, UiArt.GameLogoShine);
        menu.mainPanelGameLogo1 = shine.SceneObject;

        // Sized up by 1 / 0.3 to offset the small scales: at the pulse scale of 0.3 the button has
        // its art's own size, at the rest scale of 0.27 it has 0.9 of it.
        var play = MenuParts.Button(engine, "Play Button", UiArt.PlayButton, MenuLayout.PlayButtonPosition, gate.Guard(MenuStep.PlayScreen, menu.PlayButtonEvent), null, sizeFactor: 1f / MenuLayout.PlayButtonPulseScale);
        play.Transform.LocalScale = new Vector3(MenuLayout.PlayButtonRestScale);
        play.SceneObject.SetActive(false);
        menu.mainPanelPlayButton = play.SceneObject;
    }
}
