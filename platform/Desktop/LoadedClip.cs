using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>A clip's 16-bit samples for looping streams and, once asked for, a sound for one-shots.</summary>
internal sealed class LoadedClip : IDisposable
{
    private Sound? sound;

    public LoadedClip(AudioClip clip)
    {
        Clip = clip;
        Samples = clip.Samples;
    }

    public AudioClip Clip { get; }

    /// <summary>Interleaved samples, <see cref="AudioClip.Channels"/> a frame.</summary>
    public short[] Samples { get; }

    public int FrameCount => Samples.Length / Clip.Channels;

    public unsafe Sound Sound
    {
        get
        {
            if (sound is { } loaded)
            {
                return loaded;
            }

            fixed (short* data = Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)FrameCount,
                    SampleRate = (uint)Clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)Clip.Channels,
                    Data = data,
                };

                // The sound keeps its own copy of the samples.
                sound = Raylib.LoadSoundFromWave(wave);
            }

            return sound.Value;
        }
    }

    public void Dispose()
    {
        if (sound is { } loaded)
        {
            Raylib.UnloadSound(loaded);
            sound = null;
        }
    }
}
