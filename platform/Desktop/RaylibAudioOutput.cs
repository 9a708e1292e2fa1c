using System.Diagnostics;
using PicturePuzzle.Engine;
using Raylib_cs;

namespace PicturePuzzle.Desktop;

/// <summary>
/// The speakers. Every audio source is a voice; a clip is uploaded once and shared by the voices that play it.
/// A clip that is not made yet when it is played is made on a worker thread and starts when it is ready, so a
/// frame never waits for one. Until <see cref="Open"/> finds a sound card, and after <see cref="Close"/>, it
/// plays nothing and the game runs on in silence.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, LoadedClip> clips = [];
    private readonly Dictionary<AudioSource, IVoice> voices = [];
    private readonly Dictionary<AudioSource, WaitingVoice> waiting = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private DebugLog? log;
    private bool open;

    /// <summary>Whether a sound card was found and is open.</summary>
    public bool IsHeard => Volatile.Read(ref open);

    /// <summary>Opens the default sound card; with none, writes one line to the log and stays silent.</summary>
    public void Open(DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (open)
        {
            return;
        }

        // Raylib is made quiet before this is called: it may run while the window opens and listens to raylib's
        // warnings, which a change of raylib's log level here would silence.
        this.log = log;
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
        if (clip.IsReady)
        {
            Start(source, clip, loop, volume);
        }
        else
        {
            waiting.Add(source, new WaitingVoice(clip, loop, volume, clock.Elapsed.TotalSeconds));
        }
    }

    public void Stop(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        waiting.Remove(source);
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
        else if (waiting.TryGetValue(source, out var play))
        {
            play.Volume = volume;
        }
    }

    public void Update()
    {
        StartWaiting();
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
        waiting.Clear();
        foreach (var clip in clips.Values)
        {
            clip.Dispose();
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
        open = false;
    }

    private void Start(AudioSource source, AudioClip clip, bool loop, float volume)
    {
        if (!clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip(clip);
            clips.Add(clip, loaded);
        }

        voices.Add(source, loop ? new LoopingVoice(loaded, volume) : new OneShotVoice(loaded, volume));
    }

    private void StartWaiting()
    {
        if (waiting.Count == 0)
        {
            return;
        }

        var now = clock.Elapsed.TotalSeconds;
        foreach (var (source, play) in waiting)
        {
            var state = play.StateAt(now);
            if (state == WaitingVoiceState.Wait)
            {
                continue;
            }

            waiting.Remove(source);
            if (state == WaitingVoiceState.Start)
            {
                Start(source, play.Clip, play.Loop, play.Volume);
            }
            else if (state == WaitingVoiceState.Failed)
            {
                log?.Write($"sound '{play.Clip.Name}' could not be made: {play.Clip.Error!.Message}");
            }
        }
    }
}
