using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// The speakers. Every audio source is a voice; a clip is converted and uploaded once and shared by the
/// voices that play it. Until <see cref="Open"/> finds a sound card, and after <see cref="Close"/>, it plays
/// nothing and the game runs on in silence.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, LoadedClip> clips = [];
    private readonly Dictionary<AudioSource, IVoice> voices = [];
    private bool open;

    /// <summary>Opens the default sound card; with none, writes one line to the log and stays silent.</summary>
    public void Open(DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (open)
        {
            return;
        }

        RaylibLogging.KeepQuiet();
        Raylib.SetAudioStreamBufferSizeDefault(LoopingVoice.ChunkFrames);
        AlsaErrorMessages.SilencedDuring(Raylib.InitAudioDevice);
        open = Raylib.IsAudioDeviceReady();
        if (!open)
        {
            log.Warn("no audio device is available: the game runs without sound");
        }
    }

    public void Play(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(clip);
        if (!open)
        {
            return;
        }

        Stop(source);
        if (!clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip(clip);
            clips.Add(clip, loaded);
        }

        voices.Add(source, loop ? new LoopingVoice(loaded, volume) : new OneShotVoice(loaded, volume));
    }

    public void Stop(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (voices.Remove(source, out var voice))
        {
            voice.Dispose();
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (voices.TryGetValue(source, out var voice))
        {
            voice.SetVolume(volume);
        }
    }

    public void Update()
    {
        foreach (var (source, voice) in voices)
        {
            voice.Feed();
            if (voice.IsFinished)
            {
                voice.Dispose();
                voices.Remove(source);
            }
        }
    }

    /// <summary>Stops every voice, frees the clips and closes the sound card.</summary>
    public void Close()
    {
        if (!open)
        {
            return;
        }

        foreach (var voice in voices.Values)
        {
            voice.Dispose();
        }

        voices.Clear();
        foreach (var clip in clips.Values)
        {
            clip.Dispose();
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
        open = false;
    }
}
