/*
 * Checks that the loudness reaching the audio output is the source's own volume times its
 * channel's level, both when a play starts and when a level changes during it. The fixture builds
 * two sources sharing one clip, and LoudnessOutput stands in for the speakers, recording the last
 * loudness sent for each source.
 */
using PicturePuzzle.Engine;

namespace PicturePuzzle.Engine.Tests.Content;

public sealed class AudioMixTests
{
    [Fact]
    public void A_source_plays_at_its_volume_times_its_channels_level_and_follows_a_change_while_it_plays()
    {
        var clip = new AudioClip("tune", 100, 1, 50, () => new short[50]);
        var speakers = new LoudnessOutput();
        using var fixture = new EngineFixture(engine =>
        {
            var music = engine.CreateObject("Music").AddComponent<AudioSource>();
            music.Clip = clip;
            music.Loop = true;
            music.Volume = 0.5f;
            music.Channel = AudioChannel.Music;
            // This source keeps its defaults, which the checks below show to be full volume on the
            // Effects channel.
            engine.CreateObject("Effect").AddComponent<AudioSource>().Clip = clip;
        }, audio: speakers);
        var mix = fixture.Engine.Mix;
        var music = fixture.Host.Get("Music").GetComponent<AudioSource>()!;
        var effect = fixture.Host.Get("Effect").GetComponent<AudioSource>()!;

        mix.SetLevel(AudioChannel.Music, 0.4f);
        music.Play();
        effect.Play();
        // 0.5 volume × 0.4 level = 0.2.
        Assert.Equal(0.2f, speakers.Loudness[music], 4);
        Assert.Equal(1f, speakers.Loudness[effect], 4);

        // A level above 1 is held at 1, so the music rises to 0.5 × 1 = 0.5 and not to 1.
        mix.SetLevel(AudioChannel.Music, 2f);
        mix.SetLevel(AudioChannel.Effects, 0f);
        Assert.Equal(0.5f, speakers.Loudness[music], 4);
        Assert.Equal(0f, speakers.Loudness[effect], 4);
        Assert.Equal(1f, mix.Level(AudioChannel.Music));
    }

    /// <summary>Speakers that remember how loud each source was last asked to be.</summary>
    private sealed class LoudnessOutput : IAudioOutput
    {
        public bool IsHeard => true;

        public Dictionary<AudioSource, float> Loudness { get; } = [];

        public void Play(AudioSource source, AudioClip clip, bool loop, float volume) => Loudness[source] = volume;

        public void Stop(AudioSource source)
        {
        }

        /// <summary>
        /// Writes the same entry as Play, so a level change shows up without the source being
        /// played again.
        /// </summary>
        public void SetVolume(AudioSource source, float volume) => Loudness[source] = volume;

        public void Update()
        {
        }
    }
}
