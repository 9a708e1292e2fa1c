using System.Numerics;
using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Art.Ui;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Jigsaw;

/// <summary>The board's own sound player: piece landed (0), puzzle complete (1), back (2), and its switch.</summary>
internal static class JigsawSound
{
    public static SoundManager Build(GameEngine engine, SceneObject controller)
    {
        var source = controller.AddComponent<AudioSource>();
        var sounds = controller.AddComponent<SoundManager>();
        sounds.main = source;
        sounds.sounds = [SoundLibrary.PieceLanded, SoundLibrary.PuzzleComplete, SoundLibrary.Back];
        sounds.disabledColor = new Color(0.45f, 0.45f, 0.45f, 0.8f);
        sounds.normalColor = Color.White;
        var button = SceneKit.CreateButton(engine, "Sound Button", GameArt.Ui(UiArt.SoundButton), new Vector3(8.0f, 4.1f, 0), GameArt.Size(UiArt.SoundButton), sounds.ChangeSound, null, 20);
        sounds.soundButton = button.SceneObject.GetComponent<UiImage>();
        return sounds;
    }
}
