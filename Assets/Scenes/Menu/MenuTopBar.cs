/*
 * Builds the back, music and sound buttons above the menu's content and stores them, with their
 * mute marks, in mainMenu. Unlike the step buttons they take no MenuStepGate, so a press reaches
 * mainMenu at whatever step it comes. The back button and both marks start inactive.
 */
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Menu;

/// <summary>The back button and the music and sound switches with their mute marks.</summary>
internal static class MenuTopBar
{
    public static void Build(GameEngine engine, mainMenu menu)
    {
        var back = MenuParts.Button(engine, "Back Button", UiArt.BackButton, MenuLayout.BackButtonPosition, menu.BackButtonEvent, null, MenuLayout.TopBarOrder);
        back.SceneObject.SetActive(false);
        menu.backButton = back.SceneObject;

        // The argument tells the two switches apart: 0 comes from the music button, 1 from the
        // sound button.
        var music = MenuParts.Button(engine, "Music Button", UiArt.MusicButton, MenuLayout.MusicButtonPosition, () => menu.changeSoundMusic(0), null, MenuLayout.TopBarOrder);
        var sound = MenuParts.Button(engine, "Sound Button", UiArt.SoundButton, MenuLayout.SoundButtonPosition, () => menu.changeSoundMusic(1), null, MenuLayout.TopBarOrder);
        menu.musicButton = music.SceneObject;
        menu.soundButton = sound.SceneObject;
        menu.musicMuteImage = MuteMark(engine, music.SceneObject);
        menu.soundMuteImage = MuteMark(engine, sound.SceneObject);
    }

    private static SceneObject MuteMark(GameEngine engine, SceneObject button)
    {
        // As a child at zero offset the mark sits centred on its button, and without RaycastTarget
        // it leaves presses to the button beneath.
        var mark = MenuParts.Image(engine, "Mute Mark", UiArt.MuteMark, System.Numerics.Vector3.Zero, button, MenuLayout.TopBarOrder);
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }
}
