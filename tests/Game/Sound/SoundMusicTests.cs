/*
 * Starts the menu scene headless and judges the sound player by the clip names that `Played`
 * gathers in the order they were started. The effect tests call the player's own methods through
 * `Play`, while the music test looks at the source that starts with the scene. The stored "Sound"
 * switch is changed after the start and the "Music" switch before it, because the first counts at
 * each effect and the second only at the start.
 */
using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Sound;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Sound;

/// <summary>
/// xUnit does not run tests of one collection in parallel. That matters here because
/// `soundMusic.isMusic` is static and would be shared by games running at once.
/// </summary>
[Collection("Game")]
public sealed class SoundMusicTests
{
    /// <summary>
    /// The order counts: the first test plays the effects in this order and expects the clip names
    /// back in the same one.
    /// </summary>
    private static readonly string[] EffectNames = ["click", "correct", "flip", "win"];

    public static TheoryData<string> Effects() => new(EffectNames);

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Effects_play_only_while_the_stored_switch_is_exactly_1(int? stored, bool heard)
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        if (stored is { } value)
        {
            // Written when the scene is already running, so the test passes only if the switch is
            // looked up at the time of playing. With nothing stored the effects are on.
            game.Engine.Store.SetInt("Sound", value);
        }

        var player = Player(game);
        // The start of the menu may already have played the music, so only what comes after this
        // count belongs to the effects.
        var before = game.Audio.Played.Count;
        foreach (var effect in EffectNames)
        {
            Play(player, effect);
        }

        var played = game.Audio.Played.Skip(before).ToArray();
        Assert.Equal(heard ? [player.click!.Name, player.correct!.Name, player.flip!.Name, player.win!.Name] : [], played);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_takes_over_the_effect_source_from_the_one_still_playing(string effect)
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var player = Player(game);
        var source = game.Host.Get(soundMusic.EffectSourceName).GetComponent<AudioSource>()!;

        // The first effect has to differ from the one under test, or the source would hold the
        // expected clip even if the second call did nothing. So "click" follows "win", and the
        // others follow "click".
        Play(player, effect == "click" ? "win" : "click");
        Play(player, effect);

        var expected = ClipOf(player, effect);
        Assert.Same(expected, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(expected.Name, game.Audio.Played[^1]);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    public void The_music_switch_is_read_once_when_the_first_sound_object_starts(int? stored, bool playing)
    {
        var folder = Directory.CreateTempSubdirectory("picture-puzzle-music-").FullName;
        try
        {
            if (stored is { } value)
            {
                // The file must be there before the game starts, since the music decides at the
                // start whether to play. A value put in the store afterwards would come too late.
                File.WriteAllText(Path.Combine(folder, "settings.cfg"), $"Music={value}\n");
            }

            using var game = HeadlessGame.Start(scene: GameScene.Menu, dataFolder: folder);
            var music = game.Host.Get(soundMusic.MusicSourceName).GetComponent<AudioSource>()!;
            Assert.Equal(playing, music.IsPlaying);
            // True for a stored 0 as well: the flag tells that the sound was set up, not that the
            // music can be heard.
            Assert.True(soundMusic.isMusic);
            Assert.True(game.Host.Get(soundMusic.ObjectName).KeepAcrossScenes);

            // The music loops, so it is still on long after the clip's own length.
            game.Host.StepSeconds(music.Clip!.Length + 1f);
            Assert.Equal(playing, music.IsPlaying);

            // A second sound object finds the run set up: it neither plays nor stays.
            game.Engine.Store.SetInt("Music", 1);
            // The switch was just set to 1, so when this second object stays silent it is because
            // of the earlier set-up, even in the cases that began with the music off.
            var second = SoundObjectBuilder.Build(game.Engine);
            game.Host.Step();
            Assert.False(second.Transform.GetChild(1).SceneObject.GetComponent<AudioSource>()!.IsPlaying);
            Assert.False(second.SceneObject.KeepAcrossScenes);
            Assert.Equal(playing ? 1 : 0, game.Audio.Played.Count(name => name == music.Clip.Name));
        }
        finally
        {
            // The game is declared inside the `try` block and so is disposed before this runs; its
            // folder is no longer in use by then.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AddListener_reaches_only_the_buttons_there_at_the_call()
    {
        using var game = HeadlessGame.Start(scene: GameScene.Menu);
        var player = Player(game);
        var early = game.Engine.CreateObject("Early").AddComponent<Button>();

        player.addListener();
        var later = game.Engine.CreateObject("Later").AddComponent<Button>();
        player.addListener();

        // Each call adds a listener to the buttons it finds, without replacing an earlier one:
        // `early` was there for both calls and has 2, `later` only for the second and has 1.
        Assert.Equal(2, early.OnClick.ListenerCount);
        Assert.Equal(1, later.OnClick.ListenerCount);
        var before = game.Audio.Played.Count;
        early.OnClick.Invoke();
        // One press with two listeners gives two clicks, so calling `addListener` again on the
        // same buttons can be heard.
        Assert.Equal([player.click!.Name, player.click.Name], game.Audio.Played.Skip(before));
    }

    private static soundMusic Player(HeadlessGame game) => game.Host.Get(soundMusic.ObjectName).GetComponent<soundMusic>()!;

    private static AudioClip ClipOf(soundMusic player, string effect) => effect switch
    {
        "click" => player.click!,
        "correct" => player.correct!,
        "flip" => player.flip!,
        _ => player.win!,
    };

    /// <summary>
    /// Names without a case of their own end at the win sound, here and in `ClipOf`. A new entry in
    /// `EffectNames` needs a case in both, or it would be tested as "win".
    /// </summary>
    private static void Play(soundMusic player, string effect)
    {
        switch (effect)
        {
            case "click":
                player.clickSound();
                break;
            case "correct":
                player.correctSound();
                break;
            case "flip":
                player.flipSound();
                break;
            default:
                player.winSound();
                break;
        }
    }
}
