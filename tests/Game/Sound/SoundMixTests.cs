using PicturePuzzle.Engine;
using PicturePuzzle.Scenes;
using PicturePuzzle.Scenes.Sound;
using PicturePuzzle.Scripts.App;

namespace PicturePuzzle.Game.Tests.Sound;

/// <summary>
/// The levels of the sounds as the game plays them: each clip at the volume of the source that plays it,
/// measured in 50 ms windows, short enough to catch the loudest moment of a click. The music's loud passages
/// are the level that only one window in twenty exceeds.
/// </summary>
[Collection("Game")]
public sealed class SoundMixTests
{
    /// <summary>How far an effect's loudest moment must stand above the music's loud passages to be heard over them.</summary>
    private const double HeardOverMusicDecibels = 3;

    /// <summary>How far apart the effects may be, so that none is lost and none startles.</summary>
    private const double EffectSpreadDecibels = 6;

    private const double WindowSeconds = 0.05;

    private static readonly Lazy<Mix> Measured = new(Mix.Measure);

    [Fact]
    public void Every_effect_is_heard_over_the_loud_passages_of_the_music()
    {
        var mix = Measured.Value;
        Assert.All(mix.Effects, effect =>
        {
            var margin = effect.Value - mix.MusicLoudPassages;
            Assert.True(margin >= HeardOverMusicDecibels, $"{effect.Key} peaks {margin:F1} dB above the music's loud passages");
        });
    }

    [Fact]
    public void The_effects_are_about_as_loud_as_each_other()
    {
        var levels = Measured.Value.Effects;
        var loudest = levels.MaxBy(pair => pair.Value);
        var quietest = levels.MinBy(pair => pair.Value);
        Assert.True(loudest.Value - quietest.Value <= EffectSpreadDecibels, $"{loudest.Key} is {loudest.Value - quietest.Value:F1} dB louder than {quietest.Key}");
    }

    /// <summary>The short-term loudness, in dB of full scale, of each effect's loudest moment and of the music's loud passages.</summary>
    private sealed record Mix(Dictionary<string, double> Effects, double MusicLoudPassages)
    {
        public static Mix Measure()
        {
            var effects = new Dictionary<string, double>();
            double music;
            using (var menu = HeadlessGame.Start(GameScene.Menu))
            {
                var player = menu.Host.Get(soundMusic.ObjectName).GetComponent<soundMusic>()!;
                var effectVolume = menu.Host.Get(soundMusic.EffectSourceName).GetComponent<AudioSource>()!.Volume;
                foreach (var clip in new[] { player.click, player.correct, player.flip, player.win })
                {
                    effects.Add(clip!.Name, Loudest(clip, effectVolume));
                }

                var musicSource = menu.Host.Get(soundMusic.MusicSourceName).GetComponent<AudioSource>()!;
                var windows = Windows(musicSource.Clip!, musicSource.Volume);
                Array.Sort(windows);
                music = windows[(int)(windows.Length * 0.95)];
            }

            using (var board = HeadlessGame.Start(GameScene.Jigsaw))
            {
                var sounds = board.Host.Get("GameManager v1").GetComponent<SoundManager>()!;
                foreach (var clip in sounds.sounds)
                {
                    effects.Add(clip.Name, Loudest(clip, sounds.main.Volume));
                }

                // The cheer's jingles play from the win show's own source.
                var shows = new List<WinShow>();
                board.Engine.FindAll(shows);
                var show = Assert.Single(shows);
                foreach (var clip in show.Jingles)
                {
                    effects.Add(clip.Name, Loudest(clip, show.GetComponent<AudioSource>()!.Volume));
                }
            }

            return new Mix(effects, music);
        }

        private static double Loudest(AudioClip clip, float volume) => Windows(clip, volume).Max();

        /// <summary>The level of every window, half a window apart, all channels together.</summary>
        private static double[] Windows(AudioClip clip, float volume)
        {
            var length = (int)(clip.SampleRate * WindowSeconds) * clip.Channels;
            var hop = length / 2;
            var samples = clip.Samples;
            var levels = new double[Math.Max(1, ((samples.Length - length) / hop) + 1)];
            for (var w = 0; w < levels.Length; w++)
            {
                var sum = 0.0;
                var end = Math.Min(samples.Length, (w * hop) + length);
                for (var i = w * hop; i < end; i++)
                {
                    sum += (double)samples[i] * samples[i];
                }

                levels[w] = 20 * Math.Log10(Math.Sqrt(sum / length) * volume);
            }

            return levels;
        }
    }
}
