using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// A clip played round and round through a stream fed from its samples, so that the end runs straight
/// into the start without a gap.
/// </summary>
internal sealed class LoopingVoice : IVoice
{
    /// <summary>
    /// Frames per stream buffer, set as raylib's default before the device opens. Two buffers (about 0.37 s
    /// at 44.1 kHz) ride out a slow frame. Each refill must be exactly one buffer: raylib pads a short one with silence.
    /// </summary>
    public const int ChunkFrames = 8192;

    private readonly LoadedClip clip;
    private readonly short[] chunk;
    private readonly AudioStream stream;
    private int cursor;

    public LoopingVoice(LoadedClip clip, float volume)
    {
        this.clip = clip;
        chunk = new short[ChunkFrames * clip.Clip.Channels];
        stream = Raylib.LoadAudioStream((uint)clip.Clip.SampleRate, 16, (uint)clip.Clip.Channels);
        Raylib.SetAudioStreamVolume(stream, volume);
        Feed();
        Raylib.PlayAudioStream(stream);
    }

    public bool IsFinished => false;

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    /// <summary>Refills whichever of the stream's two buffers has been played.</summary>
    public unsafe void Feed()
    {
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            cursor = LoopFill.Copy(clip.Samples, clip.Clip.Channels, cursor, chunk);
            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}
