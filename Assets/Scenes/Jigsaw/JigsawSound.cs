/*
 * Equips the given controller object with a sound manager that plays through an audio source on
 * the same object.
 */
using PicturePuzzle.Art.Sounds;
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
        // SoundCorner depends on the view height, so JigsawLayout.LayOutFor has to run before
        // this.
        SoundSwitch.Create(engine, sounds, 20).Transform.LocalPosition = JigsawLayout.SoundCorner;
        return sounds;
    }
}
