using PicturePuzzle.Art.Sounds;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes.Sound;

/// <summary>
/// Builds "S&amp;M", the run-long sound object: its effect source "Sound" (child 0) and its looping
/// music source "Music" (child 1). Callers find all three by name, the names <see cref="soundMusic"/> holds.
/// </summary>
public static class SoundObjectBuilder
{
    private const float MusicVolume = 0.6f;

    public static soundMusic Build(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var sound = engine.CreateObject(soundMusic.ObjectName);
        var player = sound.AddComponent<soundMusic>();
        player.click = SoundLibrary.Click;
        player.correct = SoundLibrary.Correct;
        player.flip = SoundLibrary.Flip;
        player.win = SoundLibrary.Win;

        engine.CreateObject(soundMusic.EffectSourceName, sound).AddComponent<AudioSource>();

        var music = engine.CreateObject(soundMusic.MusicSourceName, sound).AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Music;
        music.Loop = true;
        music.Volume = MusicVolume;
        music.Channel = AudioChannel.Music;
        return player;
    }
}
